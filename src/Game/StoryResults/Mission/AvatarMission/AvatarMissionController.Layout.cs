/*
 * Holds the nodes of the outfit mission's screen and puts them together once, when the constructor
 * calls BuildLayout. The background comes first, then the avatar view, the column with tabs, tag,
 * item cards and top panel, the bottom row with the action button, and last the finish panels and
 * modals. The two item cards share one place, as do the two result infos, and SetupViewMode
 * decides which of each pair is seen.
 */
using App.Avatar;

namespace App.StoryResults;

public sealed partial class AvatarMissionController
{
    private const float ActionHeight = 112;

    private readonly AvatarMissionAvatarViewController avatarMissonAvatarView = new();
    private readonly CommonModalController commonModalController = new();
    private readonly BuyAvatarModalController buyAvatarModalController = new();
    private readonly TokushohoPopupController tokushohoPopupController = new();
    /// <summary>
    /// Empty until ChangeAvatar adds a finish panel; its order is one above the bars' layer.
    /// </summary>
    private readonly Node contentParent = new Node().Named("finish panels");
    private readonly AvatarItemView premiumAvatarItem = new(hasGoldText: false, hasPointText: true);
    private readonly AvatarItemView normalAvatarItem = new(hasGoldText: true, hasPointText: true);
    private readonly PremiumResultInfo premiumInfo = new();
    private readonly NormalResultInfo normalInfo = new();
    private readonly Picture voiceBalloonCharaImage = new Picture(PictureFit.Cover).Sized(112).Rounded();
    private readonly CommonButton tabPremiumButton = Button.Tab("PREMIUM");
    private readonly CommonButton tabNormalButton = Button.Tab("NORMAL");
    /// <summary>
    /// SetupViewMode picks the page by the number of the ViewMode, so the order here must match
    /// that enum: TopPremium is 0 and takes the first tag, TryNormal is 3 and takes the last.
    /// </summary>
    private readonly SwitchToggle switchToggleTag = new(
        Tag("crown", "STORY_MISSION_AVATAR_TAG_TOP_PREMIUM"), Tag("dress", "STORY_MISSION_AVATAR_TAG_TOP_NORMAL"),
        Tag("crown", "STORY_MISSION_AVATAR_TAG_TRY_PREMIUM"), Tag("dress", "STORY_MISSION_AVATAR_TAG_TRY_NORMAL"));

    /// <summary>
    /// Picked by the number of the BgMode: 0, Avatar, has no page of its own, and 1, Common, shows
    /// the dining backdrop.
    /// </summary>
    private readonly SwitchToggle switchToggleBg = new(null, new Page(Backdrop.Dining));
    /// <summary>
    /// Like topPanel, this has no initializer: the constructor must assign both before it calls
    /// BuildLayout, which uses them.
    /// </summary>
    private readonly AvatarMissionButtonController buttonController;
    private readonly Column topPanel;

    private static Node Tag(string icon, string key) =>
        Panel.Plate(new Row(Space.XS, Align.Center) { new AtlasImage(icon, 28), Label.Small(key).OneLine() }).Padded(Space.M, 6);

    private void BuildLayout()
    {
        (tabPremiumButton.OnClick, tabNormalButton.OnClick) = (() => ChangeTub(true), () => ChangeTub(false));
        topPanel.Add(new Node { premiumInfo.Fill(), normalInfo.Fill() }.Tall(380), Balloon());
        Add(
            switchToggleBg.Fill(),
            avatarMissonAvatarView.Fill(),
            new Column(Space.S)
            {
                new Row(Space.S, justify: Align.Center) { tabPremiumButton.Wide(300), tabNormalButton.Wide(300) },
                switchToggleTag.Tall(44),
                new Node { premiumAvatarItem.Fill(), normalAvatarItem.Fill() }.Tall(236),
                topPanel,
            }.DockTop(new Insets(Space.Side, Space.Header + Space.S, Space.Side, 0)),
            new Row(Space.S, Align.Center)
            {
                Button.Quiet("TOKUSHOHO_BUTTON", OnClickTokushohoPopup).Compact().Named("terms of sale"),
                buttonController.Tall(ActionHeight).Grow(),
            }.DockBottom(new Insets(Space.Side, 0, Space.Side, Space.Footer + Space.S)),
            contentParent.Fill().Ordered(Layer.Bars + 1),
            commonModalController, buyAvatarModalController, tokushohoPopupController);
    }

    private Node Balloon() => new Row(Space.M, Align.Center)
    {
        voiceBalloonCharaImage,
        Panel.Card(Label.Body("STORY_MISSION_AVATAR_APPEAL_MESSAGE")).Padded(Space.M).Grow(),
    };
}
