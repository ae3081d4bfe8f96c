namespace Velora.Journeys;

public sealed class ScratchFolderTests
{
    /// <summary>
    /// A saved game sits unclaimed between the games played on it, for longer than a folder counts as abandoned while the cases of a
    /// fault table queue; another test process that starts meanwhile must not take it away.
    /// </summary>
    [Fact]
    public void Clearing_abandoned_folders_keeps_those_that_a_game_claims_or_a_saved_game_holds()
    {
        var root = Directory.CreateTempSubdirectory("velora-scratch-");
        try
        {
            string GameFolder(string name)
            {
                var folder = Directory.CreateDirectory(Path.Combine(root.FullName, name)).FullName;
                File.WriteAllText(Path.Combine(folder, DataFolder.LockFileName), "");
                return folder;
            }

            var (left, claimed) = (GameFolder("velora-left"), GameFolder("velora-claimed"));
            var (leftSave, kept) = (GameFolder("velora.saved-left"), GameFolder("velora.saved-kept"));
            using var claim = DataFolder.Claim(claimed);
            using var hold = ScratchFolder.Hold(kept);
            foreach (var folder in (string[])[left, claimed, leftSave, kept]) Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow.AddHours(-1));

            ScratchFolder.DeleteAbandoned(root.FullName);

            Assert.Equal([claimed, kept], Directory.GetDirectories(root.FullName).Order(StringComparer.Ordinal));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
