/*
 * Shows one level bonus as a card that is a button over its whole face. The constructor builds the
 * tree once with its texts unfilled; the owner then calls Setup when the content is known, or
 * SetupEmpty when only the level can be shown. The state passed to Setup decides the dimming, the
 * chip and the colour together, while the not-released mark follows its own flag.
 */
namespace App.Cards;

/// <summary>One level bonus of a room: its picture, level, kind and title, in the look of its state.</summary>
public sealed class CommuRoomRewardCellItem : Node
{
    /// <summary>
    /// Setup indexes this table directly, so a new Category needs an entry here or its cells throw
    /// a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<Category, string> CategoryStringKey = new()
    {
        [Category.Card] = "COMMU_ROOM_BONUS_CATEGORY_CARD",
        [Category.Avatar] = "COMMU_ROOM_BONUS_CATEGORY_AVATAR",
        [Category.Item] = "COMMU_ROOM_BONUS_CATEGORY_ITEM",
        [Category.Letter] = "COMMU_ROOM_BONUS_CATEGORY_LETTER",
        [Category.PovStory] = "COMMU_ROOM_BONUS_CATEGORY_POV_STORY",
        [Category.CommuStory] = "COMMU_ROOM_BONUS_CATEGORY_COMMU_STORY",
    };

    private readonly Picture thumbnailImage = new(PictureFit.Contain);
    private readonly CommonText levelText = Label.Eyebrow().OneLine();
    private readonly CommonText categoryText = Label.Small().OneLine();
    private readonly CommonText titleText = Label.Strong().OneLine();
    private readonly CommonText stateText = Label.Small().OneLine();
    private readonly Node stateChip;
    /// <summary>
    /// Hidden from the start, so a cell that only goes through SetupEmpty does not carry the mark.
    /// </summary>
    private readonly Node notReleaseObject = Panel.Tag(Label.Small("COMMU_ROOM_NOT_RELEASED_MARK").OneLine()).Padded(Space.XS, 2).Hidden();
    private readonly Surface face = Panel.Card();
    private readonly CommonButton button;

    public CommuRoomRewardCellItem(string name)
    {
        stateChip = Panel.Chip(stateText).Padded(Space.S, 4);
        face.Holding(new Row(Space.M)
        {
            new Node { thumbnailImage.Fill(), notReleaseObject.At(Anchor.TopLeft, -Space.XS, Space.XS) }.Sized(112),
            new Column(Space.XS) { new Row(Space.S) { levelText, categoryText }, titleText }.Grow(),
            stateChip,
        }).Padded(Space.M, Space.S);
        button = Button.Bare(null, face.Fill());
        Add(button.Named(name));
        this.Tall(144);
    }

    /// <summary>The three states of a bonus.</summary>
    public enum Type
    {
        Received,
        CanReceive,
        CannotReceive,
    }

    /// <summary>What a bonus is.</summary>
    public enum Category
    {
        Card,
        Avatar,
        Item,
        Letter,
        PovStory,
        CommuStory,
    }

    /// <param name="clickAction">Null leaves the cell without a tap.</param>
    public void Setup(Texture? texture, int level, Category category, string rewardTitle, Type type, Action? clickAction, bool isNotRelease)
    {
        // The texture may be null, as the caller passes null on when no thumbnail came in.
        thumbnailImage.Texture = texture;
        levelText.Format("COMMU_ROOM_BONUS_LEVEL", level);
        categoryText.Key = CategoryStringKey[category];
        titleText.Value = rewardTitle;
        button.OnClick = clickAction;
        // A bonus out of reach is dimmed.
        face.Alpha = type == Type.CannotReceive ? 0.6f : 1;
        notReleaseObject.Active = isNotRelease;
        stateChip.Active = type != Type.CannotReceive;
        // CannotReceive also gets the received text here, but it stays unseen because the line
        // before has hidden its chip.
        stateText.Key = type == Type.CanReceive ? "COMMU_ROOM_BONUS_RECEIVE" : "COMMU_ROOM_BONUS_RECEIVED";
        face.Color = type == Type.CanReceive ? Palette.Lantern : Palette.Ivory;
    }

    /// <summary>A bonus whose content is not known: a cell without picture, texts or tap.</summary>
    public void SetupEmpty(int level) => levelText.Format("COMMU_ROOM_BONUS_LEVEL", level);
}
