/*
 * Checks the table that gives each spoken moment its voices by character, before and after the
 * voice master is applied. Until then every code is taken from the built-in sheet; afterwards the
 * codes that the master lists come from its sheet. Entries of the wrong shape must count as no
 * voice and never throw.
 */
using App.Api;
using App.Packages;
using static App.Packages.HardCodeVoiceKind;

namespace Velora.Game.Tests;

public sealed class VoiceTableTests : SoundRig
{
    /// <summary>
    /// The good entries are a, lost, b and c. The 7, the bare "d" and the 5 are of the wrong type,
    /// and "3" is an empty list.
    /// </summary>
    private const string Table = """{"Title_Call": {"1": ["a", 7, "lost", "b"], "2": ["c"], "3": [], "4": "d"}, "Story_Next": 5}""";

    [Fact]
    public void Voices_are_built_in_until_the_master_names_their_sheet()
    {
        var table = new VoiceTable(Table);
        Assert.Equal("BUILDIN_VOICE/c", table.Find(Title_Call, "2"));
        Assert.Null(table.FindVoice(Title_Call, "2"));

        // The rows run c, b, a, so the order a, b found below is that of the table. "lost" gets no
        // row.
        var rows = "cba".Select(code => new VoiceMst.Voice { VoiceCd = $"{code}", Sheet = "S" });
        table.ApplyVoiceMaster(new VoiceMst { VoiceMstList = [.. rows] });
        // Applying no master keeps the one applied before.
        table.ApplyVoiceMaster(null);

        Assert.Equal("S/c", table.FindVoice(Title_Call, "2")?.SoundName);
        Assert.Equal(["a", "b"], table.FindAllVoices(Title_Call, "1").Select(voice => voice.VoiceCd));
        // Without a character the draw is from the voices of all of them. 300 draws make it all
        // but certain that each of the four comes up, and "lost" still falls back to the built-in
        // sheet.
        var drawn = Enumerable.Range(0, 300).Select(_ => table.Find(Title_Call)).Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(["BUILDIN_VOICE/lost", "S/a", "S/b", "S/c"], drawn);
    }

    /// <summary>
    /// An explicit null character finds nothing, unlike the call that leaves the character out. The
    /// last two rows are text that is no JSON and JSON that is no object.
    /// </summary>
    [Theory]
    [InlineData(Table, Title_Call, "3")]
    [InlineData(Table, Title_Call, "4")]
    [InlineData(Table, Title_Call, null)]
    [InlineData(Table, Story_Next, "1")]
    [InlineData(Table, Gacha_SR, "1")]
    [InlineData("", Title_Call, "1")]
    [InlineData("[1]", Title_Call, "1")]
    public void What_the_table_lacks_or_garbles_has_no_voice(string json, HardCodeVoiceKind kind, string? character) =>
        Assert.Null(new VoiceTable(json).Find(kind, character));
}
