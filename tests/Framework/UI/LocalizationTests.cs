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
}
