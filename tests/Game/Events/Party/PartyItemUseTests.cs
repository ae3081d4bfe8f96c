/*
 * Follows two party items from the player's holdings to the item list and its pictures.
 * UsableItems joins the master, the held counts and the event into rows, and LoadThumbnails then
 * fills a dictionary keyed by item code for those rows.
 */
using App.Api;
using App.Events;
using App.Packages;
using Velora.Engine;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class PartyItemUseTests
{
    private const long Now = 1_000;

    private static readonly ItemMst Items = new()
    {
        ItemList =
        [
            new() { ItemCd = "party_streamer", ItemName = "Streamer", ImageFilename = "party_streamer", CategoryCd = ItemMst.CategoryCd.NmlPartyPoint001 },
            new() { ItemCd = "party_horn", ItemName = "Horn", ImageFilename = "party_horn", CategoryCd = "pevt_fever_01" },
        ],
    };

    [Fact]
    public void An_item_run_out_of_is_listed_without_a_picture_and_the_row_after_it_shows_its_own()
    {
        // The texture package is loaded before the thumbnails are asked for, since they are
        // expected to come from it.
        using var game = Playthrough.Stage().DownloadPackages().Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureItem]));
        var page = new EventSession<PartyMst.PartyEvent, PartyUserStatus>(
            new(EventKind.PartyEvent, "midnight_ball"), new PartyMst.PartyEvent { EventCd = "midnight_ball" }, new PartyUserStatus(),
            new EventPeriod(0, Now * 2, Now * 3));
        // The item with a count of 0 stands first on purpose of the check: if pictures were
        // matched to rows by position, the horn's picture would land on the streamer.
        var held = new ItemList { Items = [new() { ItemCd = "party_streamer", ItemCount = 0 }, new() { ItemCd = "party_horn", ItemCount = 2 }] };
        var entries = new UserEventStatus { Party = [new() { EventCd = "midnight_ball", JoinedAt = 1 }] };

        var rows = ScenarioEventItemUseController.UsableItems(page, Items, held, entries, inFever: false, Now);
        Dictionary<string, Texture> pictures = [];
        game.Run(ScenarioEventItemUseController.LoadThumbnails(rows, pictures, game.Host.Root));

        // Both rows stay in master order, but only the horn, of which two are held, gets an entry
        // in the dictionary.
        Assert.Equal(["party_streamer", "party_horn"], rows.Select(row => row.Master.ItemCd));
        Assert.Equal(["party_horn"], pictures.Keys);
        Assert.EndsWith("party_horn.png", pictures["party_horn"].Name, StringComparison.Ordinal);
    }
}
