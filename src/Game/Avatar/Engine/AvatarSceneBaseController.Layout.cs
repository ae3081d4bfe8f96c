namespace App.Avatar;

public abstract partial class AvatarSceneBaseController
{
    private const float ThumbnailGap = 12;

    private readonly AvatarDataManager avatarDataManager = [];
    private readonly AvatarResourceLoadManager avatarResourceLoadManager = new();
    private readonly AvatarCaptureController avatarCaptureController = new();

    private readonly Node capturePanelObject = new Node().Sized(AvatarConst.DrawPanelWidth / 2, AvatarConst.DrawPanelHeight / 2);
    private readonly Grid avatarListParent = new(4, ThumbnailGap);
    private readonly ScrollView itemScroll;
    private AvatarViewController? myAvatar;
    private AvatarViewController? partnerAvatar;

    /// <summary>The room: 750 by 1334, y up from the bottom, x from the centre.</summary>
    protected readonly Node room = new Node().Named("room");

    /// <summary>The figures and the placed room items, in front of the background.</summary>
    protected readonly Node itemsParent = new Node().Fill().Named("room items");

    protected readonly AvatarViewController bgAvatar;
    protected readonly ListPickerModalController sortModalController = new();
    protected readonly AvatarListSortModalController shopSortModalController = new();
    protected readonly TextModalController textModal = new();
    protected readonly BasicWebViewModalController basicWebViewModal = new();
    protected readonly Node categoryPanel = new Node().Named("categories");
    protected readonly Column itemPanel = new(Space.S);
    protected readonly CommonText itemPanelHeaderText = Label.Strong().OneLine();
    protected readonly CommonButton itemPanelHeaderBackButton = Button.Icon("back").Named("categories back");
    protected readonly CommonButton sortButton = Button.Quiet("", null, "list").Compact().Named("sort");
    protected readonly CommonButton finishButton = Button.Positive("AVATAR_FINISH", null, "check").Named("finish");
    protected readonly Node coverObject = Panel.Scrim().Fill().Hidden();
    protected readonly FinishChangeAvatarController finishChangeAvatarObject = new();
    protected readonly CommonText voiceMessage = Label.Body().Centered();

    /// <summary>Where a figure stands when the screen shows it alone.</summary>
    protected virtual Vector2 SoloFigurePlace => new(0, 915);

    /// <summary>Alone, a figure stands a little smaller, so that all of it shows above the sheet.</summary>
    protected virtual float SoloFigureScale => 0.85f;

    /// <summary>The category buttons that the screen shows, in its order.</summary>
    protected IReadOnlyList<AvatarCategoryButtonItem> CategoryButtons => categoryButtons;

    /// <summary>The item panel: a category's title, the way back to the categories, the sort, and the thumbnails.</summary>
    protected Node ItemPanel()
    {
        itemPanel.Hidden();
        itemPanel.Add(
            new Row(Space.S, Align.Center) { itemPanelHeaderBackButton, itemPanelHeaderText.Grow(), sortButton },
            itemScroll.Grow());
        return itemPanel;
    }

    /// <summary>
    /// The sheet under a figure: the categories or a category's items above the screen's own buttons.
    /// </summary>
    protected Node DressingSheet(params Node[] buttons) => Panel.Card(new Column(Space.S)
    {
        new Node { categoryPanel.Fill(), ItemPanel().Fill() }.Tall(330),
        new Row(Space.S, justify: Align.Center).Holding(buttons),
    }).Padded(Space.M, Space.S).DockBottom(new Insets(Space.S, 0, Space.S, Space.Footer + Space.XS));
}
