using App.Avatar;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class DressUpJourneys
{
    [Theory]
    [InlineData("gacha_scarf_tartan", "Scarves", "Deck tartan scarf", "m_neck")]
    [InlineData("gacha_hat_conductor", "Hats", "Night conductor's cap", "m_hat")]
    [InlineData("rose_corsage", "Jewellery", "Rose corsage", "m_pin")]
    public void A_prize_from_a_draw_or_a_present_is_drawn_on_the_figure_when_worn(string code, string category, string name, string slot)
    {
        using var game = Playthrough.Start(new PlaythroughOptions
        {
            Arrange = player => player.State<Closet>().Add(code, player.Now).ReadFlg = true,
        }).PlayTo(MyAvatarClothesScene);
        game.TapThrough(category, name).Settle();

        var worn = game.Host.Root.SelfAndDescendants().OfType<AvatarStatus>().Single(status => status.SpritePath == slot && status.IsActiveInHierarchy);
        Assert.Equal(code, worn.EquipItemCode);
        Assert.True(worn.HasSprite);
    }

    /// <summary>
    /// The menu's links, the tabs and the banners of What's on are ways out as the back key is, on the player's outfit and the
    /// partner's alike: a piece put on is dropped only on the player's yes, and a No leaves the screen and the piece as they were.
    /// </summary>
    [Theory]
    [InlineData(MyAvatarClothesScene, "menu")]
    [InlineData(MyAvatarClothesScene, "tab")]
    [InlineData(MyAvatarClothesScene, "banner")]
    [InlineData(PartnerAvatarClothesScene, "back")]
    [InlineData(PartnerAvatarClothesScene, "menu")]
    [InlineData(PartnerAvatarClothesScene, "tab")]
    [InlineData(PartnerAvatarClothesScene, "banner")]
    public void Leaving_a_dress_up_screen_by_any_way_out_asks_first_while_a_piece_is_on(string scene, string way)
    {
        var (name, code, slot) = scene == PartnerAvatarClothesScene ? ("Opera hat", "pav_05_tophat", "p_hat") : ("Silk top hat", "mav_07_tophat", "m_hat");
        using var game = Playthrough.Start(WithTopHat).PlayTo(scene);
        game.TapThrough("Hats", name).Settle();
        Assert.Equal(code, Worn(game, slot));

        LeaveBy(game, way).WaitForText("Leave without saving?").Tap("Cancel").Settle();
        Assert.Equal(scene, game.Scene);
        Assert.Equal(code, Worn(game, slot));
        Assert.True(game.CanTap("finish"));

        // A tab takes no second tap within three seconds of the first, question or not.
        LeaveBy(game.Wait(3.5), way).WaitForText("Leave without saving?").Tap("OK").WaitForScene(Destination(way));
        Assert.Equal(0, game.Sent("avatar/save"));
    }

    /// <summary>
    /// Another partner chosen and not saved is a change as a piece put on is: the way out asks first, and a yes leaves the partner of
    /// before standing beside the avatar.
    /// </summary>
    [Theory]
    [InlineData("back")]
    [InlineData("tab")]
    public void Leaving_the_partners_outfit_with_another_partner_chosen_asks_first_and_keeps_the_partner_of_before(string way)
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(PartnerAvatarClothesScene);
        var before = Partner(game);
        game.TapThrough("partners", "partner 5").Settle();
        Assert.NotEqual(before, Partner(game));

        LeaveBy(game, way).WaitForText("Leave without saving?").Tap("Cancel").Settle();
        Assert.Equal(PartnerAvatarClothesScene, game.Scene);
        Assert.True(game.CanTap("finish"));

        LeaveBy(game.Wait(3.5), way).WaitForText("Leave without saving?").Tap("OK").WaitForScene(Destination(way));
        Assert.Equal(0, game.Sent("avatar/save"));
        Assert.Equal(before, Partner(game.PlayTo(AvatarTopScene).Settle()));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("tab")]
    public void With_nothing_changed_the_menu_or_a_tab_leaves_my_outfit_at_once(string way)
    {
        using var game = Playthrough.Start(WithTopHat).PlayTo(MyAvatarClothesScene);
        game.TapThrough("Hats", "Silk top hat").Settle().Tap("undo").Settle();

        LeaveBy(game, way).WaitForScene(Destination(way));
        Assert.DoesNotContain("Leave without saving?", game.Texts);
    }

    [Theory]
    [InlineData("tab")]
    [InlineData("banner")]
    public void Leaving_the_room_by_a_tab_or_a_banner_asks_first_while_a_change_is_unsaved(string way)
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(RoomAvatarClothesScene);
        game.TapThrough("Backgrounds", "The observation deck").Settle();

        LeaveBy(game, way).WaitForText("Your changes to the room will be lost.").Tap("Cancel").Settle();
        Assert.Equal(RoomAvatarClothesScene, game.Scene);
        Assert.True(game.CanTap("finish"));

        LeaveBy(game.Wait(3.5), way).WaitForText("Your changes to the room will be lost.").Tap("OK").WaitForScene(Destination(way));
        Assert.Equal(0, game.Sent("avatar/save"));
    }

    private static PlaythroughOptions WithTopHat => new()
    {
        Arrange = player => player.State<Closet>().Add("mav_07_tophat", player.Now).ReadFlg = true,
    };

    /// <summary>The party's banner in What's on, which the footer's Event opens over any screen.</summary>
    private const string PartyBanner = "The Dining-Car Ball";

    private static Playthrough LeaveBy(Playthrough game, string way) => way switch
    {
        "menu" => game.Tap("menu").Settle().Tap("Items"),
        "banner" => game.Tap(game.FindAll<App.UI.FooterItem>().First(item => item.ButtonText.Value == "Event")).WaitForText("What’s on")
            .Tap(PartyBanner),
        "back" => game.Back(),
        _ => game.Tap("Home"),
    };

    private static string Destination(string way) => way switch
    {
        "menu" => ItemBoxScene,
        "banner" => PartyEventMypageScene,
        "back" => AvatarTopScene,
        _ => MyPageScene,
    };

    /// <summary>The partner whom the avatar screen showing stands beside the avatar.</summary>
    private static string Partner(Playthrough game) => game.Find<AvatarSceneBaseController>().AvatarDataManager.SelectedCharaCode;

    private static string Worn(Playthrough game, string slot) => game.Host.Root.SelfAndDescendants().OfType<AvatarStatus>()
        .Single(status => status.SpritePath == slot && status.IsActiveInHierarchy).EquipItemCode ?? "";
}
