/*
 * Builds the room screen's controls, ties them to their handlers and lays them out over the room.
 * Two panels take turns: uiPanel for browsing and transPanel for editing one thing, with
 * SwitchDispTransPanel showing one as it hides the other. The constructor makes the buttons first
 * and the panels after, because the panels take the finished buttons in. Dragging goes through
 * avatarMoveController, which lies over the background and is given its target when an edit
 * begins.
 */
namespace App.Avatar;

public sealed partial class RoomAvatarClothesSceneController
{
    private readonly FirstUseGuide guide = new();
    private readonly MoveByTouchController avatarMoveController = new();
    /// <summary>
    /// Starts hidden, as the edit panel does; SwitchDispTransPanel turns the two on and off
    /// together.
    /// </summary>
    private readonly Node movingFilter = new Shape(Palette.Night.WithAlpha(0.35f)).Fill().Named("moving filter").Hidden();
    private readonly CommonText placementCountText = Label.Strong().OneLine();
    private readonly CommonButton myAvatarButton;
    private readonly CommonButton partnerAvatarButton;
    /// <summary>
    /// Two buttons for one toggle: A shows while the panels are hidden and B while they show. Both
    /// call SetButtonVisible, and both are hidden during an edit.
    /// </summary>
    private readonly CommonButton switchUIScreenButtonA = Button.Icon("eye").Named("show panels");
    private readonly CommonButton switchUIScreenButtonB = Button.Icon("picture").Named("hide panels");
    /// <summary>
    /// Kept in a field because SetMirrorButton disables it and changes its icon for the figures,
    /// which cannot be mirrored. Turn and confirm have no state to change later, so EditPanel makes
    /// them in place.
    /// </summary>
    private readonly CommonButton reverseButton;
    private readonly CommonButton removeButton;
    private readonly CommonButton toFrontButton;
    private readonly CommonButton toBackButton;
    private readonly CommonButton initializeButton;

    /// <summary>What this edit has changed so far, which the room shows only once confirmed for the depth.</summary>
    private readonly CommonText editStateText = Label.Small().Centered().Named("edit state");
    private readonly Node uiPanel;
    private readonly Node transPanel;

    public RoomAvatarClothesSceneController()
    {
        myAvatarButton = Button.Quiet("AVATAR_ROOM_MY_AVATAR", OnSelectMyAvatar, "person").Named("edit me");
        partnerAvatarButton = Button.Quiet("AVATAR_ROOM_PARTNER_AVATAR", OnSelectPartnerAvatar, "people").Named("edit partner");
        reverseButton = EditButton("AVATAR_ROOM_REVERSE", OnClickReverse, "swap", "mirror");
        removeButton = EditButton("AVATAR_ROOM_REMOVE", OnClickRemove, "trash", "put away");

        // The depth is chosen now and applied on confirm, so the chosen one stays lit until then.
        toFrontButton = EditButton("AVATAR_ROOM_TO_FRONT", OnClickToFront, "up", "to front").With(button => (button.IsToggleMode, button.IsTab) = (true, true));
        toBackButton = EditButton("AVATAR_ROOM_TO_BACK", OnClickToBack, "down", "to back").With(button => (button.IsToggleMode, button.IsTab) = (true, true));
        initializeButton = EditButton("AVATAR_ROOM_INITIALIZE", OnClickInitialize, "back", "as it was");
        (switchUIScreenButtonA.OnClick, switchUIScreenButtonB.OnClick) = (SetButtonVisible, SetButtonVisible);
        compartments.BackButton.OnClick = OnClickBackButton;
        finishButton.OnClick = OnClickFinishButton;
        bgAvatar.Add(avatarMoveController.Fill(), movingFilter);
        uiPanel = new Node
        {
            Panel.Chip(new Row(Space.XS, Align.Center) { new AtlasImage("box", 32), Label.Small("AVATAR_ROOM_PLACED"), placementCountText })
                .Padded(Space.S, Space.XS).At(Anchor.TopLeft, Space.Side, -Space.Header - Space.S),
            new Row(Space.S, Align.Center) { myAvatarButton, partnerAvatarButton }
                .At(Anchor.TopRight, -Space.S - Space.Touch - Space.S, -Space.Header - Space.S),
            DressingSheet(
                UndoButton(OnClickRestButton),
                Button.Quiet("AVATAR_ROOM_DEFAULT", OnClickDefaultButton, "door").Compact().Named("first room"),
                finishButton),
        }.Fill().Named("room panels");
        // Has to come after the edit buttons are made, for EditPanel puts those fields into its
        // rows.
        transPanel = EditPanel();
        // The two switches stand outside uiPanel, or hiding it would take away the button that
        // brings it back. B sits lower by Space.Header because the header shows along with it; A
        // appears while the header is hidden and can use the top edge.
        Add(
            room.Fill(),
            uiPanel,
            switchUIScreenButtonA.At(Anchor.TopRight, -Space.S, -Space.S),
            switchUIScreenButtonB.At(Anchor.TopRight, -Space.S, -Space.Header - Space.S),
            transPanel,
            finishChangeAvatarObject, coverObject, guide);
    }

    /// <summary>The buttons of one edit: depth, turn, mirror, undo, put away, and confirm.</summary>
    private Node EditPanel() => Panel.Card(new Column(Space.S, Align.Center)
    {
        Label.Small("AVATAR_ROOM_EDIT_LEAD").Centered(),
        editStateText,
        new Row(EditButtonGap, justify: Align.Center)
        {
            toFrontButton,
            toBackButton,
            EditButton("AVATAR_ROOM_ROTATE", OnClickRotate, "refresh", "turn"),
            reverseButton,
        },
        new Row(EditButtonGap, justify: Align.Center)
        {
            initializeButton,
            removeButton,
            EditButton("AVATAR_ROOM_FIX", OnClickFix, "check", "confirm"),
        },
    }).Padded(Space.M, Space.S).DockBottom(new Insets(Space.S, 0, Space.S, Space.S)).Named("edit panel").Hidden();

    /// <summary>Wide apart, for each caption hangs under its ring and is wider than it.</summary>
    private const float EditButtonGap = 72;

    /// <summary>
    /// The result can still be chained, as the depth pair does to become tabs.
    /// </summary>
    private static CommonButton EditButton(string key, Action onClick, string icon, string name) => Button.Round(icon, key, onClick).Named(name);
}
