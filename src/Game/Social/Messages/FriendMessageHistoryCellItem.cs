/*
 * Draws one message as a row with avatar, names, text, date, a reply button and a check. The
 * constructor fixes the colours and the layout from isSent, and Setup then fills in the message
 * and asks for the avatar, which appears when ShowAvatar receives the texture. The check starts
 * hidden; ShowCheck shows or hides it, and each change of the mark goes through Check. The owner
 * sets the click handlers and reads CheckButton.IsSelected to learn what is marked.
 */
namespace App.Social;

/// <summary>One message of the history: who, when, the text, and the check that marks it for deletion.</summary>
public sealed class FriendMessageHistoryCellItem : Surface
{
    public static readonly Color ActiveColor = Color.White;
    /// <summary>
    /// Fully transparent, so the empty avatar shows the person icon behind it until a texture
    /// arrives.
    /// </summary>
    public static readonly Color InactiveColor = Color.White.WithAlpha(0);

    private readonly ThumbnailLoader thumbnailLoader;
    private readonly Picture avatarImage = new(PictureFit.Cover) { Color = InactiveColor };
    private readonly CommonText nickNameText = Label.Strong().OneLine().Literal();
    private readonly CommonText toNickNameText = Label.Caption().OneLine().Literal();
    private readonly CommonText messageText = Label.Body().Literal();
    private readonly CommonText sendDateText = Label.Caption().OneLine();

    public FriendMessageHistoryCellItem(ThumbnailLoader thumbnailLoader, bool isSent)
        : base(isSent ? Palette.Sand : Palette.Ivory, Ground.Light)
    {
        this.thumbnailLoader = thumbnailLoader;
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        AvatarImageButton = Button.Bare(null, Panel.Frame(new AtlasImage("person", 48).At(Anchor.Center), avatarImage.Fill()).Fill())
            .Sized(96).Named("sender");
        ReplyButton = Button.Secondary("FRIEND_HISTORY_REPLY", null, "reply").Compact();
        // Setup touches this button only for messages from others, so on a sent message it stays
        // hidden from here on. isSent must therefore agree with the SenderType of the message
        // given to Setup.
        ReplyButton.Active = !isSent;
        CheckButton.Add(CheckMark);
        this.Padded(Space.S).Add(new Row(Space.S)
        {
            CheckButton.Hidden(),
            AvatarImageButton,
            new Column(4)
            {
                new Row(Space.XS, Align.Center) { nickNameText.Grow(), sendDateText },
                toNickNameText,
                messageText,
                new Row(justify: Align.End) { ReplyButton },
            }.Grow(),
        });
    }

    public CommonButton AvatarImageButton { get; }

    public CommonButton ReplyButton { get; }

    /// <summary>Selected while the message is marked for deletion.</summary>
    public CommonButton CheckButton { get; } = new CommonButton(ButtonSkin.Bare) { IsToggleMode = true }.Sized(Space.Touch).Named("check");

    /// <summary>
    /// The order matters: Check selects index 0, the empty frame, or index 1, the filled box with
    /// the tick.
    /// </summary>
    public SwitchToggle CheckMark { get; } = new(
        new Shape { StrokeColor = Palette.Brass, StrokeWidth = 3 }.Rounded(Space.XS).Sized(48).At(Anchor.Center),
        new Surface(Palette.RoseDeep, Ground.Vivid).Rounded(Space.XS).Sized(48).At(Anchor.Center).Holding(
            new AtlasImage("check", 36).At(Anchor.Center)));

    public FriendMessageList.MessageInfo MessageInfo { get; private set; } = new();

    public Texture? AvatarTexture => avatarImage.Texture;

    /// <summary>A message the player sent names its addressee and shows the player; another shows its sender.</summary>
    public void Setup(FriendMessageList.MessageInfo info)
    {
        MessageInfo = info;
        // Hides any earlier avatar while the new one loads.
        avatarImage.Color = InactiveColor;
        messageText.Value = Text.Plain(info.MessageText);
        sendDateText.Value = UnixTime.ToShortDateTimeString(UnixTime.FromUnixTime(info.SendDate));
        var isMine = info.SenderType == FriendMessageList.SenderType.My;
        toNickNameText.Active = isMine;
        if (isMine)
        {
            toNickNameText.Format("FRIEND_HISTORY_MESSAGE_LABEL", Text.Plain(info.Nickname));
            nickNameText.Value = Text.Plain(UserConfig.GetPlayerName());
        }
        else
        {
            // Of the received messages, only those whose sender type is Friend can be answered.
            ReplyButton.Active = info.SenderType == FriendMessageList.SenderType.Friend;
            nickNameText.Value = Text.Plain(info.Nickname);
        }

        // Matches the name shown above: the player's own code for a sent message, the other
        // player's for the rest.
        var code = isMine ? UserConfig.GetFrinendSearchCode() : info.FriendSearchCode;
        if (code != "") thumbnailLoader.LoadTexture2DSimple(Const.ThumbnailSmallUrlPath, code, ShowAvatar);
    }

    public void ShowCheck(bool isShown)
    {
        CheckButton.Active = isShown;
        // Both showing and hiding clear the mark, so none outlives a change of delete mode.
        Check(false);
    }

    /// <summary>A tap marks the message for deletion, or takes the mark off again.</summary>
    public void ToggleCheck() => Check(!CheckButton.IsSelected);

    private void Check(bool isChecked)
    {
        // The button holds the state that the scene reads and CheckMark only draws it, so the two
        // are set together.
        CheckButton.IsSelected = isChecked;
        CheckMark.Index = isChecked ? 1 : 0;
    }

    private void ShowAvatar(Texture texture) => (avatarImage.Texture, avatarImage.Color) = (texture, ActiveColor);
}
