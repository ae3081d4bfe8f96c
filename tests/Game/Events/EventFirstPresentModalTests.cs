/*
 * Checks that the event's welcome modal queues the item pictures for unloading when it loaded them
 * itself, and leaves them alone when the page under it had them already.
 */
using App.Api;
using App.Events;
using App.Packages;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class EventFirstPresentModalTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_modal_gives_back_the_item_pictures_only_when_it_loaded_them_itself(bool pageLoadedThem, bool isQueued)
    {
        using var game = Playthrough.Stage().DownloadPackages();
        var packages = PackageDataManager.Instance;
        if (pageLoadedThem) game.Run(packages.LoadPackageCoroutine([Package.TextureItem]));
        var modal = game.Show(new EventFirstPresentModalController());

        game.Run(modal.SetupToShow(EventKind.PartyEvent, "Welcome", "For joining", "party_streamer", "Party Streamer", "Adds points.", "", null));

        Assert.True(modal.IsShowing);
        // Queued is not yet unloaded: while the modal shows, the pictures must still be there in
        // both cases.
        Assert.Equal(isQueued, packages.IsQueuedForUnload(Package.TextureItem));
        Assert.True(packages.IsLoadPackage(Package.TextureItem));
    }
}
