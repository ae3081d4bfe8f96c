using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>What the back key does where it does not go back.</summary>
public enum BackKeyAnswer
{
    /// <summary>
    /// Asks whether to close the game, or to leave for the title: home and the title, where every way back ends, and the tutorial's
    /// screens before there is a home.
    /// </summary>
    Quits,

    /// <summary>Shows the notice that the back key cannot be used here, as a first-time entry does.</summary>
    Refuses,

    /// <summary>Leaves for the scene named in <see cref="BackKeyRule.LeadsTo"/>, rather than for the one the player came from.</summary>
    LeadsElsewhere,

    /// <summary>Leaves the screen as it is, for a moment that no key may cut short; say why.</summary>
    WaitsOut,

    /// <summary>
    /// Closes a page that the scene shows in place of its own, such as a still shown whole or one character's page, back to what lay
    /// under it: the scene stays, and what is in view changes.
    /// </summary>
    ClosesPage,

    /// <summary>
    /// Brings back the page that the scene hid, as the eye button that hid it does: the scene stays, and what is in view changes.
    /// The key is pressed on the stop's screen before anything else is tried.
    /// </summary>
    ShowsPage,

    /// <summary>
    /// Leaves for the scene the player came from after all, where the scene's own rule leads elsewhere: for a way in that a "scene >
    /// scene" row names or that a scene's first row leaves out of its <see cref="BackKeyRule.From"/>, or for a row that says only where
    /// the key on a dialog leads (<see cref="BackKeyRule.DialogLeadsTo"/>).
    /// </summary>
    GoesBack,

    /// <summary>
    /// Moves a show that cannot be gone back on along, as a tap does: it skips the step on screen, or goes on to the scene named in
    /// <see cref="BackKeyRule.LeadsTo"/> once the show has ended.
    /// </summary>
    MovesOn,
}

/// <summary>
/// A scene, or one stop of the tour, where the back key does not close the front-most dialog nor leave for the scene the player came
/// from, and why.
/// </summary>
/// <param name="Place">
/// A scene's name, which covers all its stops, a stop's whole name, or "scene > scene" for a scene reached by a tap in the first one.
/// </param>
public sealed record BackKeyRule(string Place, BackKeyAnswer Answer, string Reason)
{
    /// <summary>For <see cref="BackKeyAnswer.LeadsElsewhere"/> and <see cref="BackKeyAnswer.MovesOn"/>, the scene the key leads to.</summary>
    public string? LeadsTo { get; init; }

    /// <summary>
    /// Besides <see cref="Answer"/>, the key closes a page that the scene shows in place of its own, as <see cref="BackKeyAnswer.ClosesPage"/>
    /// does: one character's page over the list of them.
    /// </summary>
    public bool ClosesPages { get; init; }

    /// <summary>For <see cref="DialogLeadsTo"/>: the scene the player came from.</summary>
    public const string WhereFrom = "where the player came from";

    /// <summary>
    /// Where the key on the dialog in front leaves the screen for, as that dialog's "No" does, where it does not keep to the screen:
    /// a scene, or <see cref="WhereFrom"/>.
    /// </summary>
    public string? DialogLeadsTo { get; init; }

    /// <summary>
    /// For a scene's row, the scenes from which a way in leads to what the row is for, as the screens before there is a home lead to
    /// the tutorial's steps; a way in from any other scene takes the scene's next row. Null for every way in.
    /// </summary>
    public IReadOnlyList<string>? From { get; init; }

    /// <summary>The exceptions. Add a row only with a reason that a player would accept.</summary>
    public static readonly BackKeyRule[] Exceptions =
    [
        new("TitleScene", BackKeyAnswer.Quits, "the first screen: there is nothing before it to go back to"),
        new("MyPageScene", BackKeyAnswer.Quits, "home: every other screen's way back ends here"),
        new("PrologueStoryScene", BackKeyAnswer.Quits, "the tutorial's prologue, before there is a home: the way back is to the title"),
        new(ChangePartnerScene, BackKeyAnswer.Quits, "the tutorial's first choice of a partner, before there is a home: back leads to the title")
        {
            ClosesPages = true,
            From = [TitleScene, DownloadingScene, PrologueStoryScene],
        },
        new(ChangePartnerScene, BackKeyAnswer.GoesBack,
            "the partner choice once there is a home, from home or from a menu anywhere, goes back where the player opened it")
        {
            ClosesPages = true,
        },
        .. ((string[])["first-page", "first-page-unreleased"]).Select(stop => new BackKeyRule($"ChangePartnerScene.{stop}",
            BackKeyAnswer.ClosesPage, "one partner's page on the first choice closes back to the list of them, as its header's back does")),
        new("ScenarioEventChangePartnerScene", BackKeyAnswer.Refuses, "the first choice of an event's partner: the player enters the event by choosing one")
        {
            ClosesPages = true,
        },
        new("GachaAnimationScene", BackKeyAnswer.WaitsOut, "the draw's reveal: the key moves it on as a tap does, where it waits for one"),
        .. ((string[])["tutorial", "tutorial-start", "tutorial-card", "tutorial-position", "tutorial-end"]).Select(step => new BackKeyRule(
            $"DeckOrganizeEditScene.{step}", BackKeyAnswer.Refuses, "the tutorial's deck step, which leads on to the mini game: there is no way back yet")),
        new("CollectionStillScene", BackKeyAnswer.ClosesPage, "a still shown whole closes back to the gallery, as its header's back does"),
        new("NameEntryScene", BackKeyAnswer.Refuses, "a first-time entry: the name comes before anything else, and there is nothing before it"),
        new("GachaScene.tutorial", BackKeyAnswer.Refuses, "the tutorial's draw: there is no home yet to go back to"),
        new("GachaScene.tutorial-help", BackKeyAnswer.Refuses, "the tutorial's draw: there is no home yet to go back to"),
        new("GachaResultScene", BackKeyAnswer.Refuses, "the tutorial's draw, or a draw to be decided: it is kept or drawn again, not left"),
        new("MinigameTopScene.tutorial", BackKeyAnswer.Refuses, "the tutorial's walk: there is no home yet to go back to"),
        .. ((string[])["candidate", "route"]).Select(stop => new BackKeyRule($"CollectEventChangePartnerScene.{stop}", BackKeyAnswer.ClosesPage,
            "one candidate's or route's page closes back to the list of them, as its header's back does")),
        new("MissionScene", BackKeyAnswer.ClosesPage, "the outfit mission's showing of its outfit closes back to the mission, as its \"Next\" does"),
        new("MinigameResultScene", BackKeyAnswer.LeadsElsewhere, "the walk is over: its result goes back to the mini game's top, with the deck just played")
        {
            LeadsTo = "MinigameTopScene",
        },
        new("MinigameAnimationScene", BackKeyAnswer.MovesOn, "the walk is played and paid for: the key skips its pictures, then shows its result")
        {
            LeadsTo = "MinigameResultScene",
        },
        .. ((string[])[ScenarioEventMyPageScene, CollectEventMyPageScene, PartyEventMypageScene]).Select(scene => new BackKeyRule(scene,
            BackKeyAnswer.LeadsElsewhere, "an event's top page is the event's own home: its way back is home, unless the item box or the story screen sent the player there")
        {
            LeadsTo = MyPageScene,
        }),
        new(CollectEventChangePartnerScene, BackKeyAnswer.LeadsElsewhere,
            "the choice of a collect event's partner or route goes back to the event's top page, also where a route cleared in the touch game led to it")
        {
            LeadsTo = CollectEventMyPageScene,
        },
        new(ScenarioEventStoryCompleteScene, BackKeyAnswer.LeadsElsewhere,
            "an event story's result comes once the story is read: its way back is the event's top page, as its \"Event top\" is")
        {
            LeadsTo = ScenarioEventMyPageScene,
        },
        .. ((string[])[ScenarioEventMyPageScene, CollectEventMyPageScene, PartyEventMypageScene]).Select(scene => new BackKeyRule(
            $"{ItemBoxScene} > {scene}", BackKeyAnswer.GoesBack,
            "an event's top page opened by an item's \"Go there\" goes back to the item box, as every screen that the item box leads to does")),
        .. ((string[])[ScenarioEventMyPageScene, CollectEventMyPageScene, PartyEventMypageScene]).Select(scene => new BackKeyRule(
            $"{StoryScene} > {scene}", BackKeyAnswer.GoesBack,
            "an event's top page opened from the events listed over the story screen goes back to that screen, where the player chose it")),
        .. ((string[])[ScenarioEventMyPageScene, CollectEventMyPageScene, PartyEventMypageScene]).Select(scene => $"{scene}.hidden").Select(stop =>
            new BackKeyRule(stop, BackKeyAnswer.ShowsPage, "an event's top page hidden by its eye button comes back, as a tap on the screen brings it")),
        .. ((string[])["birthday", "birthday-note"]).Select(stop => new BackKeyRule($"{CombinedSaleShopScene}.{stop}", BackKeyAnswer.LeadsElsewhere,
            "the birthday page with a single sale leads straight on to it and is never shown, so going back to it would only lead on again")
        {
            LeadsTo = MyPageScene,
        }),
        new($"{StoryScene} > {ChangePartnerScene}", BackKeyAnswer.LeadsElsewhere,
            "the partner choice after a partner's last story goes home: that story is over, and its list would only lead to the choice again")
        {
            LeadsTo = MyPageScene,
            ClosesPages = true,
        },
        new("PartnerAvatarClothesScene > ShopScene", BackKeyAnswer.LeadsElsewhere,
            "a partner's dress-up left by a tab of the bar ends as every dress-up does, on the avatar's top, which the tab's way back finds")
        {
            LeadsTo = "AvatarTopScene",
        },
        Leads(ScenarioSaleScene, MyPageScene,
            "a story's sale page goes home by its back key as by its header's back, wherever it was opened from: its offer is over or bought"),
        Leads(ScenarioEventRankingScene, ScenarioEventMyPageScene,
            "a story event's ranking belongs to its event: its way back is the event's top page, wherever the ranking was opened from"),
        Leads(ScenarioEventRankingCharaDetailScene, ScenarioEventRankingScene,
            "one partner's ranking is a page of the event's ranking: its way back is that ranking, on the partners' tab it was chosen from"),
        new($"{DownloadingScene}.question", BackKeyAnswer.GoesBack,
            "the question whether to download answered \"No\" goes back to the title, and the key answers it so")
        {
            DialogLeadsTo = TitleScene,
        },
        new($"{App.Packages.OpeningMovieScene.SceneName}.skip", BackKeyAnswer.GoesBack,
            "the question whether to skip holds the movie, which goes on to the title once it is answered either way where it has ended under it")
        {
            DialogLeadsTo = TitleScene,
        },
        new(GemShopScene, BackKeyAnswer.GoesBack,
            "the age check that opens the gem shop, declined, goes back where the player came from, and the key declines it")
        {
            DialogLeadsTo = WhereFrom,
        },
        new(SubscriptionShopScene, BackKeyAnswer.GoesBack,
            "the age check that opens the pass's page, declined, leads to the shop, and the key declines it")
        {
            DialogLeadsTo = ShopScene,
        },
        new("StoryScene", BackKeyAnswer.ClosesPage,
            "a story's result, shown in place of the chapter list, closes back to that list, where the story was chosen"),
    ];

    /// <summary>The screens that the tabs of the bar open, whose way back is home: the shop, the cards and the gacha.</summary>
    public static readonly string[] TabRoots = [ShopScene, CardTopScene, GachaScene];

    /// <summary>The rule of a stop: its own row, or else its scene's.</summary>
    public static BackKeyRule? For(TourStop stop) => Array.Find(Exceptions, rule => rule.Place == stop.Name) ?? For(stop.Scene);

    /// <summary>
    /// The rule of a stop entered from the last of the scenes before it: its own row, or else its scene's first row that holds for a
    /// way in from there.
    /// </summary>
    public static BackKeyRule? For(TourStop stop, IReadOnlyCollection<string> cameFrom) => cameFrom.LastOrDefault() is { } from
        ? Array.Find(Exceptions, rule => rule.Place == stop.Name) ?? Array.Find(Exceptions, rule => rule.Place == stop.Scene && Holds(rule, from))
        : For(stop);

    /// <summary>A scene's first row, whatever the way in.</summary>
    public static BackKeyRule? For(string scene) => Array.Find(Exceptions, rule => rule.Place == scene);

    /// <summary>
    /// The rule of a scene reached by a tap in another: the row for that way in, or else the scene's first row that holds for a way in
    /// from there.
    /// </summary>
    public static BackKeyRule? For(string from, string scene) =>
        For($"{from} > {scene}") ?? Array.Find(Exceptions, rule => rule.Place == scene && Holds(rule, from));

    private static bool Holds(BackKeyRule rule, string from) => rule.From is null || rule.From.Contains(from);

    /// <summary>A row whose key leads to a scene of its own rather than to the one the player came from.</summary>
    private static BackKeyRule Leads(string place, string to, string reason) => new(place, BackKeyAnswer.LeadsElsewhere, reason) { LeadsTo = to };
}
