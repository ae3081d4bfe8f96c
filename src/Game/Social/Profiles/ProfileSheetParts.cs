namespace App.Social;

/// <summary>
/// What the player's own profile and another player's share on their sheet: the four deck places, the figure boxes, and the switch
/// that hides the sheet and the bars to leave the avatar alone.
/// </summary>
public sealed class ProfileSheetParts
{
    public const int DeckPositions = 4;

    private const float CardSize = 130;

    private readonly CommonButton showAllButton;
    private readonly CommonButton avatarOnlyButton;
    private Node? sheet;

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    /// <param name="whenSelect">Runs a tap only while the screen takes taps.</param>
    public ProfileSheetParts(Action<Action> whenSelect)
    {
        DeckButtons = [.. DeckViews.Select((view, index) => Button.Bare(null, view.Fill()).Sized(CardSize, CardSize + 40)
            .Named($"deck card {index + 1}"))];
        showAllButton = Button.Round("eye", "FRIEND_PROFILE_SHOW_ALL", () => whenSelect(ToggleAvatarOnly));
        avatarOnlyButton = Button.Round("eye", "FRIEND_PROFILE_AVATAR_ONLY", () => whenSelect(ToggleAvatarOnly));
        AvatarSwitch = new SwitchToggle(showAllButton, avatarOnlyButton);
    }

    public ViewCardBase[] DeckViews { get; } = [.. Enumerable.Range(0, DeckPositions).Select(_ => new ViewCardBase())];

    /// <summary>One a deck place, hidden until a card is shown in it.</summary>
    public CommonButton[] DeckButtons { get; }

    public SwitchToggle AvatarSwitch { get; }

    public static Node Stat(string captionKey, CommonText value) =>
        Panel.Well(new Column(2, Align.Center) { Label.Caption(captionKey).OneLine(), value }).Padded(Space.S, Space.XS).Grow();

    /// <summary>The deck places in a row, centred.</summary>
    public Row DeckRow() => new(Space.S, justify: Align.Center) { DeckButtons };

    /// <summary>The switch at the top right, below the header, which slide-in notices come down clear of.</summary>
    public Node PlacedSwitch() => AvatarSwitch.At(Anchor.TopRight, -Space.Side, -(Space.Header + Space.S)).KeepsNoticesClear();

    /// <summary>Makes the sheet, which holds these parts, the one that the switch hides.</summary>
    public Node Hiding(Node profileSheet) => sheet = profileSheet;

    public void HideDeck()
    {
        foreach (var button in DeckButtons) button.Active = false;
    }

    /// <summary>The sheet is showing: the switch offers the avatar alone.</summary>
    public void ShowingAll() => AvatarSwitch.Select(avatarOnlyButton);

    private void ToggleAvatarOnly()
    {
        if (sheet is not { } panel) return;

        if (panel.Active)
        {
            CommonUI.HideHeaderFooter();
            AvatarSwitch.Select(showAllButton);
        }
        else
        {
            CommonUI.ShowHeaderFooter(null, isFooterBgShow: false, isHeaderBgShow: true);
            AvatarSwitch.Select(avatarOnlyButton);
        }

        panel.Active = !panel.Active;
    }
}
