/*
 * Checks, through the rig's host, that file paths cannot leave the host's folder and that an
 * unusable preferences file is kept under another name while new values are saved.
 */
namespace Velora.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("/outside")]
    public void No_path_leads_out_of_the_folder(string path) =>
        Assert.Throws<UnauthorizedAccessException>(() => rig.Host.Files.WriteAllText(path, ""));

    /// <summary>
    /// The last row is well-formed JSON and still counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"volume\":")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"volume\":0.5}")]
    public void Damaged_preferences_are_set_aside_and_new_ones_are_written_with_the_frame(string damaged)
    {
        var files = rig.Host.Files;
        files.WriteAllText(Preferences.FileName, damaged);
        rig.Host.Preferences.SetFloat("volume", 0.25f);
        rig.Step();
        Assert.Equal(damaged, files.ReadAllText($"{Preferences.FileName}.damaged-1"));
        // A second Preferences reads the file itself, not the values the host holds in memory.
        Assert.Equal(0.25f, new Preferences(files).GetFloat("volume"));
        Assert.False(rig.Host.Preferences.HeldValuesWhenRead);
    }
}
