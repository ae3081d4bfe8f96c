using App.Cards;
using App.Shop;
using App.Social;
using App.Story;
using App.StoryResults;

namespace App.Events;

/// <summary>
/// Where the collect event's item comes from: the items of each day aboard, and a button for each place that gives them (stories,
/// the mini game, missions, likes, the panel challenge, the item shop) with how many it gives and a fever mark while a fever raises
/// it. A button closes the popup and opens its place; the set sale's banner and the item history have their own. Each opening makes
/// its buttons afresh in place of the last ones, so that however often it opens, a tap leads once.
/// </summary>
public sealed class CollectEventCollectItemTransitionPopupController : Node
{
    private readonly CommonModalController modal = [];
    private readonly Picture itemIcon = new(PictureFit.Contain);
    private readonly CommonText loginText = Label.Body().Centered();
    private readonly CommonText noneSpentText = Label.Caption().Centered().Toned(Tone.Accent).Named("none can be spent");
    private readonly Picture banner = new(PictureFit.Contain);
    private readonly CommonButton bannerButton;
    private readonly CommonButton historyButton;
    private readonly Column sources = new(Space.XS);
    private readonly Node content;
    private CollectSession? session;
    private bool isStoryFever;
    private bool isMinigameFever;

    public CollectEventCollectItemTransitionPopupController()
    {
        bannerButton = Button.Bare(() => Leave(OpenSale), banner.Tall(130)).Named("set sale");
        historyButton = Button.Secondary("COLLECT_EVENT_ITEM_HISTORY_BUTTON", () => Leave(() => CollectEventCollectItemHistoryController.ChangeScene(session!.Ref)))
            .Named("item history");
        content = new Column(Space.S) { new Row(Space.S, Align.Center) { itemIcon.Sized(72), loginText.Grow() }, noneSpentText, sources, bannerButton, historyButton }
            .Padded(Space.M);
        Add(modal);
    }

    public bool IsShowing => modal.IsShowing();

    /// <summary>The places shown, as their buttons are named.</summary>
    public IEnumerable<string> Places => sources.Children.OfType<CommonButton>().Where(button => button.Active).Select(button => button.Name);

    /// <summary>The places shown that the running fever marks as raised.</summary>
    public IEnumerable<string> Raised => sources.Children.OfType<CommonButton>()
        .Where(button => button.Active && button.SelfAndDescendants().Any(node => node.Name == "fever mark" && node.Active))
        .Select(button => button.Name);

    /// <summary>Input is held from the start until the popup has finished opening.</summary>
    public IEnumerator SetupToShow(CollectSession shown)
    {
        var opening = this.HoldInput("opening where the event's items come from");
        var opened = false;
        session = shown;
        var (row, status) = (shown.Event, shown.Status);
        if (status.IsFeverActive()) (isStoryFever, isMinigameFever) = (status.FeverInfo.StoryActiveFlg, status.FeverInfo.MinigameActiveFlg);
        var pictures = PackageDataManager.Instance.FindPackage(Package.TextureEventCollectEvent) as PackageTextureCollectevent;
        if (pictures is not null)
        {
            yield return pictures.LoadItemIconImage(texture => itemIcon.Texture = texture, shown.EventCd, this);
            yield return pictures.LoadSetBannerImage(texture => banner.Texture = texture, shown.EventCd, this);
        }

        var conf = row.GetCollecIitemConfData;
        var noneSpent = CollectEventManager.TakesNoneAtOnce(row);
        // In a fever a story and a walk bring what the fever raises them to, as the server pays them and the mini game's note says.
        var fever = status.IsFeverActive() ? row.FeverList.Find(running => running.FeverCd == status.FeverInfo.FeverCd) : null;
        var story = isStoryFever && fever is not null ? (int)(conf.Story * fever.CoefficientStory) : conf.Story;
        var walk = isMinigameFever && fever is not null ? (int)(conf.Minigame * fever.CoefficientMinigame) : conf.Minigame;
        // A raised count names the fever's multiplier beneath it, so that it is read as the fever's and not as what it always brings.
        string Raising(bool isRaised, float coefficient) =>
            isRaised && fever is not null ? Localize.Format("COLLECT_EVENT_COLLECT_ITEM_TRANTION_FEVER_TEXT", FeverWords.Times(coefficient)) : "";
        sources.DestroyChildren();
        sources.Add(
            Source("story", Localize.Text("COLLECT_EVENT_COLLECT_ITEM_TRANTION_STORY_BUTTON_TEXT"), story, isStoryFever, OpenStory,
                Raising(isStoryFever, fever?.CoefficientStory ?? 1)),
            Source("mini game", Localize.Text("COLLECT_EVENT_COLLECT_ITEM_TRANTION_MINIGAME_BUTTON_TEXT"), walk, isMinigameFever,
                () => App.Minigame.MinigameTopSceneController.ChangeScene(), Raising(isMinigameFever, fever?.CoefficientMinigame ?? 1)),
            // A fever raises what stories and walks bring, not what missions do.
            Source("missions", Localize.Text("COLLECT_EVENT_COLLECT_ITEM_TRANTION_MISSION_BUTTON_TEXT"), conf.Mission, false, OpenStory),
            Source("likes", Localize.Format("COLLECT_EVENT_COLLECT_ITEM_TRANTION_FRIEND_BUTTON_TEXT", conf.RequiredFriendLikeCount), conf.FriendLikeItem, false, LikeListSceneController.ChangeScene,
                Localize.Text("COLLECT_EVENT_COLLECT_ITEM_TRANTION_FRIEND_ATTENTION_TEXT")),
            Source("panel challenge", Localize.Text("COLLECT_EVENT_COLLECT_ITEM_TRANTION_CHALLENGE_BUTTON_TEXT"), conf.Panelmission, false,
                () => PanelChallengeSceneController.ChangeScene(row.PanelmissionCd)).With(button => button.Active = row.PanelmissionCd != ""),
            // The shop's row promises sets on sale: it stands only beside the event's own set, and never for items nobody may spend.
            Source("item shop", Localize.Text("COLLECT_EVENT_COLLECT_ITEM_TRANTION_SHOP_BUTTON_TEXT"), null, false, ItemShopRootController.ChangeScene)
                .With(button => button.Active = !noneSpent && row.CombinedsaleCd != ""));
        bannerButton.Active = row.CombinedsaleCd != "" && !noneSpent;
        // An event that lets none be spent says so before its places, so that what they bring is known to stay held.
        noneSpentText.Active = noneSpent;
        noneSpentText.Value = noneSpent ? Localize.Format("COLLECT_EVENT_USE_ITEM_NONE_AT_ONCE", row.CollectItemName) : "";
        loginText.Format("COLLECT_EVENT_COLLECT_ITEM_TRANTION_LOGIN_TEXT_FORMAT", conf.Login, row.UnitFor(conf.Login));
        modal.SetupBegin(
            ButtonLayout.None, Localize.Format("COLLECT_EVENT_COLLECT_ITEM_TRANTION_MODAL_TITLE", row.CollectItemName), showCloseButton: true,
            openEndAction: () => opened = true);
        modal.SetupViewContent(ModalSize.Large, content, keepContent: true);
        modal.Show();
        yield return Wait.UntilAnswered(() => opened || !modal.IsShowing());
        opening.Dispose();
    }

    private CommonButton Source(string name, string title, int? count, bool isFever, Action open, string attention = "")
    {
        var countText = count is { } given
            ? Localize.Format("COLLECT_EVENT_COLLECT_ITEM_TRANTION_COUNT_TEXT", given, session?.Event.UnitFor(given) ?? "")
            : Localize.Text("COLLECT_EVENT_COLLECT_ITEM_TRANTION_SHOP_BUTTON_BUY_TEXT");
        return Button.Card(() => Leave(open), new Row(Space.S, Align.Center)
        {
            new Column(Space.XS) { Label.Strong().OneLine().Saying(title), Label.Caption().Saying(attention).With(text => text.Active = attention != "") }.Grow(),
            new Picture(PictureFit.Contain) { Texture = itemIcon.Texture }.Sized(32),
            Label.Small().OneLine().Saying(countText),
            new AtlasImage("sparkle", 28).Named("fever mark").With(mark => mark.Active = isFever),
        }.Padded(Space.S)).Named(name);
    }

    /// <summary>The story scene while a story waits to be begun or resumed or an epilogue is unread, else the partner choice.</summary>
    private static void OpenStory()
    {
        var status = ApiRequestManager.Instance.FindUserClassData<UserStatus>();
        if (status is null || !status.InitStoryFlg || status.IsEpilogUnreadFlg || TicketProgression.IsStorySuspended()) StorySceneController.ChangeScene();
        else ChangePartnerController.ChangeScene();
    }

    private void OpenSale()
    {
        if (session is { } shown) CombinedsaleController.ChangeScene(shown.Event.CombinedsaleCd);
    }

    private void Leave(Action open) => modal.Close(open);
}
