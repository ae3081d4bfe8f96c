/*
 * Draws one entry of a present list. The constructor builds the nodes once, and UpdateContent
 * refills them for the entry the cell is given, so a part that only some entries have must be
 * shown or hidden on each refill. HeightOf measures an entry without a cell; it shares Description
 * and HasStories with UpdateContent, which keeps the reserved height and the drawn content in
 * step. The tick is stored in the entry, and the cell only mirrors it.
 */
namespace App.Shop;

/// <summary>One present or reward: its picture, heading, dates and description, and on the dress-up tab a tick for discarding.</summary>
public sealed class PresentListViewCell : Cell<PresentBoxListCellData>
{
    /// <summary>
    /// These sizes stand for the nodes that the constructor lays out, so a change to that layout or
    /// its fonts has to be carried over here.
    /// </summary>
    private const float IconSide = 150;
    private const float TitleHeight = 44;
    private const float CaptionLineHeight = 33;
    private const float DeadlineHeight = 50;
    private const float StoryMarkHeight = 48;
    private const float Slack = 4;

    /// <summary>
    /// Asked again on each refill, so a switch of mode reaches existing cells through a refresh,
    /// without building them anew.
    /// </summary>
    private readonly Func<bool> isDeclutterMode;
    private readonly Picture icomImage = new(PictureFit.Contain);
    private readonly CommonText titleText = Label.Strong().OneLine();
    private readonly Shape line = Panel.Divider();
    private readonly CommonText acceptLimitText = Label.Caption().Toned(Tone.Highlight).OneLine();
    private readonly CommonText descriptionText = Label.Caption();
    /// <summary>
    /// Null in a history row, which is a plain panel; hence the null-conditional uses below.
    /// </summary>
    private readonly CommonButton? button;
    private readonly Node storyIconObject = CardMark.Story().Hidden();
    private readonly CommonButton declutterCheckButton;
    private readonly AtlasImage declutterCheckObject = new("check", 40);

    /// <param name="isDeclutterMode">Whether the box is choosing dress-up items to discard; null in the history.</param>
    /// <param name="isHistory">A row of what was received, which is read and not tapped.</param>
    public PresentListViewCell(Func<bool>? isDeclutterMode = null, bool isHistory = false)
    {
        this.isDeclutterMode = isDeclutterMode ?? (() => false);
        declutterCheckButton = new CommonButton(ButtonSkin.Night, OnTick) { declutterCheckObject }.Rounded().Sized(Space.Touch);
        declutterCheckButton.Named("tick");
        var text = new Column(Space.XS) { titleText, descriptionText, storyIconObject.Aligned(Align.Start), line, acceptLimitText };
        var row = new Row(Space.M) { Panel.Frame(icomImage.Fill(Space.XS)).Sized(IconSide), text.Grow(), declutterCheckButton.Hidden() };
        button = isHistory ? null : Button.Card(Select, row);
        Add(button is null ? Panel.Card(row).AtLeast(Space.Touch, Space.Touch) : button);
    }

    /// <summary>A row of the picture alone, the least that any entry takes.</summary>
    public static float ShortestHeight => IconSide + 2 * Space.M + Slack;

    /// <summary>The height of the entry's row: its picture or its lines, whichever is taller, within the card's padding.</summary>
    public static float HeightOf(PresentBoxListCellData item)
    {
        // Lines are counted by their breaks. Two lines with a deadline make 44 + 2 * 33 + 50 =
        // 160, which beats the picture's 150; without the deadline the text is 110 and the picture
        // decides.
        var lines = Description(item).Split('\n').Length;
        var text = TitleHeight + lines * CaptionLineHeight + (HasStories(item) ? StoryMarkHeight : 0)
            + (item.AcceptLimit >= 1 ? DeadlineHeight : 0);
        return Math.Max(IconSide, text) + 2 * Space.M + Slack;
    }

    protected override void UpdateContent(PresentBoxListCellData item)
    {
        // An inactive cell keeps its old content and starts no picture load.
        if (!IsActiveInHierarchy) return;

        item.Index = DataIndex;
        StartTask(LoadIcon(item));
        // Zero means no deadline. HeightOf makes the same test, and the two must agree.
        var hasLimit = item.AcceptLimit >= 1;
        (line.Active, acceptLimitText.Active) = (hasLimit, hasLimit);
        if (hasLimit) acceptLimitText.Value = Localize.Text("PRESENT_ACCEPT_LIMIT") + item.AcceptLimitString;

        button?.OnClick = item.OnButton;
        if (item.Title() is { } title) titleText.Value = title;
        else if (item.Kind != PresentItemBase.ItemType.Present) Log.Error($"A present of an unknown kind: {item.Kind}");

        Name = titleText.Value;
        descriptionText.Value = Description(item);
        storyIconObject.Active = HasStories(item);
        ShowTick(item);
    }

    /// <summary>
    /// The type is tested first, so the master is read for cards alone; a missing card compares as
    /// false.
    /// </summary>
    private static bool HasStories(PresentBoxListCellData item) =>
        item.PresentType == PresentMst.TypeCode.Card && item.MasterModel.Card?.CardStoryList.Count > 0;

    /// <summary>
    /// Each break adds a line to HeightOf. With a one-line description, a card takes three lines,
    /// an item or reward two, and a history row three.
    /// </summary>
    private static string Description(PresentBoxListCellData item)
    {
        if (item.IsHistoryMode)
        {
            return $"{Localize.Text("PRESENT_HISTORY_02")}{item.AddPresentTimeString}\n"
                + $"{Localize.Text("PRESENT_HISTORY_03")}{item.GetPresentTimeString}\n{item.Description}";
        }

        var isItem = item.Kind == PresentItemBase.ItemType.Reward || item.PresentType == PresentMst.TypeCode.Item;
        var parameter = isItem ? "" : $"\n{item.Parameter}";
        return $"{item.AddPresentTimeString}\n{item.Description}{parameter}";
    }

    private void ShowTick(PresentBoxListCellData item)
    {
        var isTickable = item.PresentType == PresentMst.TypeCode.Avatar && !item.IsHistoryMode;
        var isShown = isTickable && isDeclutterMode();
        declutterCheckButton.Active = isShown;
        declutterCheckObject.Active = isShown && item.CurrentDeclutterCheck == PresentBoxListCellData.DeclutterCheckStatus.Select;
        declutterCheckButton.IsSelected = declutterCheckObject.Active;
        // While the tick is shown the card itself takes no taps, so choosing an entry to discard
        // cannot also open it.
        button?.Interactable = !isShown;
        // Drawing a dress-up entry outside the discarding mode clears its tick, so an old choice
        // does not return with the mode.
        if (isTickable && !isShown) item.CurrentDeclutterCheck = PresentBoxListCellData.DeclutterCheckStatus.Normal;
    }

    /// <summary>
    /// The entry's handler runs first and the mark is then read back from the entry, so the cell
    /// never flips it by itself.
    /// </summary>
    private void OnTick()
    {
        if (Item is not { } item) return;

        item.OnDeclutterCheckButton();
        declutterCheckObject.Active = item.CurrentDeclutterCheck == PresentBoxListCellData.DeclutterCheckStatus.Select;
        declutterCheckButton.IsSelected = declutterCheckObject.Active;
    }

    private IEnumerator LoadIcon(PresentBoxListCellData item)
    {
        // Cleared before loading, so the former entry's picture does not stand beside the new
        // text.
        icomImage.Texture = null;
        var path = item.PackageRequest switch
        {
            Package.TextureCard => PackageTextureCard.GetThumbnailPath(item.ImageFilename),
            Package.TextureAvatar => PackageTextureAvatar.GetThumbnailPath(item.ImageFilename),
            Package.TextureItem => PackageTextureItem.GetThumbnailPath(item.ImageFilename),
            _ => "",
        };
        // Without a path or a package the picture stays empty and the rest of the row is
        // unaffected.
        if (path == "" || PackageDataManager.Instance.FindPackage(item.PackageRequest) is not { } package) yield break;

        yield return package.LoadTexture(texture => item.Texture = texture, path, this);
        icomImage.Texture = item.Texture;
    }
}
