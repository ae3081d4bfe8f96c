/*
 * Cuts a downloaded archive short between two starts and follows the player from the read error to
 * the title, through a new download and home, for one sound and one texture package.
 */
using App.UI;
using Velora.Playtest;
using Velora.Resources;

namespace Velora.Journeys;

public sealed class DamagedDownloadJourneys
{
    [Theory]
    [InlineData("PackageSEBuildin")]
    [InlineData("PackageTextureCard")]
    public void A_truncated_archive_leads_to_the_title_and_is_fetched_again_on_the_way_home(string code)
    {
        using var game = Playthrough.Start(new("veteran") { Packages = PackageSupply.Download }).PlayTo(SceneConst.Name.MyPageScene);
        var path = CriCache.DstPath(ManifestManager.Instance.GetValidParitions(code).First());
        game.Restart();
        // Forty bytes keep the start of the zip but not the central directory at its end, hence
        // the expected error.
        game.Host.Files.WriteAllBytes(path, game.Host.Files.ReadAllBytes(path)[..40]);
        game.ExpectError("Central Directory");

        TitleItinerary.ReachIdle(game).Tap(TitleItinerary.Start).WaitForText("A file could not be read").Tap("Back to title");
        TitleItinerary.ReachIdle(game.WaitForScene(SceneConst.Name.TitleScene)).Tap(TitleItinerary.Start);
        // The download question returns only if the damaged file counts as missing.
        game.WaitForText(DownloadItinerary.Question);

        HomeItinerary.Arrive(game);
    }
}
