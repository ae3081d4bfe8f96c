/*
 * Checks how a key is looked up in the string table and how numbers are put into its text. Each
 * case makes a game host on a temporary folder, writes the table into its built-in storage and
 * only then asks for a text. The host is disposed before the folder is deleted.
 */
using Velora.Engine;
using Velora.UI;

namespace Velora.Framework.Tests;

public sealed class LocalizationTests
{
    private const string Table = """
        Key,Value
        COMMA,"one, two"
        QUOTES,"a ""b"" c"
        EMPTY,,
        SKIPPED,
        THREE,a,b
        SPACES, kept ,
        OUTER,[%INNER%]
        INNER,%COMMA%\n\u00A0
        PERCENT,50% off
        LOOP,%LOOP%
        COUNT,Gold × {0}
        YEAR,{0:D}
        CLOCK,{0:00}:{1:00}
        RATE,×{0}
        """;

    [Theory]
    [InlineData("COMMA", "one, two")]
    [InlineData("QUOTES", "a \"\"b\"\" c")]
    [InlineData("EMPTY", "")]
    [InlineData("SKIPPED", "SKIPPED")]
    [InlineData("THREE", "THREE")]
    [InlineData("SPACES", " kept ")]
    [InlineData("OUTER", "[one, two\n\u00A0]")]
    [InlineData("PERCENT", "50% off")]
    [InlineData("LOOP", "%LOOP%")]
    public void A_key_gives_its_text_or_stands_for_itself(string key, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("velora-");
        using (var host = new GameHost(new HostOptions(folder.FullName, folder.FullName)))
        {
            host.BuiltIn.WriteAllText("stringsdata.csv", Table);
            Assert.Equal(expected, Localize.Text(key));
        }

        folder.Delete(recursive: true);
    }

    /// <summary>Whole numbers are grouped in thousands wherever a text takes them, unless the text gives its own format.</summary>
    [Theory]
    [InlineData("COUNT", 2000, "Gold × 2,000")]
    [InlineData("COUNT", -1240L, "Gold × -1,240")]
    [InlineData("COUNT", 999, "Gold × 999")]
    [InlineData("COUNT", "2000", "Gold × 2000")]
    [InlineData("YEAR", 2026, "2026")]
    [InlineData("CLOCK", 149, "149:07")]
    [InlineData("RATE", 1.5, "×1.5")]
    public void A_count_is_grouped_in_thousands(string key, object value, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("velora-");
        using (var host = new GameHost(new HostOptions(folder.FullName, folder.FullName)))
        {
            host.BuiltIn.WriteAllText("stringsdata.csv", Table);
            // The 7 is a second argument that only CLOCK uses, giving "149:07". Text such as
            // "2000" is not a number and stays ungrouped, and the format in YEAR keeps 2026 whole.
            Assert.Equal(expected, Localize.Format(key, value, 7));
            Assert.Equal("1,240", Numbers.Grouped(1240));
        }

        folder.Delete(recursive: true);
    }
}
