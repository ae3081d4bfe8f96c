namespace App.Shop;

/// <summary>One present or reward: its picture, heading, dates and description, and on the dress-up tab a tick for discarding.</summary>
public sealed class PresentListViewCell : Cell<PresentBoxListCellData>
{
    private const float IconSide = 150;

    private readonly Func<bool> isDeclutterMode;
    private readonly Picture _icomImage = new(PictureFit.Contain);
    private readonly CommonText _titleText = Label.Strong().OneLine();
    private readonly Shape _line = Panel.Divider();
    private readonly CommonText _acceptLimitText = Label.Caption().Toned(Tone.Highlight).OneLine();
    private readonly CommonText _descriptionText = Label.Caption();
    private readonly CommonButton _button;
    private readonly Node _storyIconObject = CardMark.Story().Hidden();
    private readonly CommonButton _declutterCheckButton;
    private readonly AtlasImage _declutterCheckObject = new("check", 40);

    /// <param name="isDeclutterMode">Whether the box is choosing dress-up items to discard; null in the history.</param>
    public PresentListViewCell(Func<bool>? isDeclutterMode = null)
    {
        this.isDeclutterMode = isDeclutterMode ?? (() => false);
        _declutterCheckButton = new CommonButton(ButtonSkin.Night, OnTick) { _declutterCheckObject }.Rounded().Sized(Space.Touch);
        _declutterCheckButton.Named("tick");
        var text = new Column(Space.XS) { _titleText, _descriptionText, _storyIconObject.Aligned(Align.Start), _line, _acceptLimitText };
        var row = new Row(Space.M) { Panel.Frame(_icomImage.Fill(Space.XS)).Sized(IconSide), text.Grow(), _declutterCheckButton.Hidden() };
        _button = Button.Card(Select, row);
        Add(_button);
    }

    protected override void UpdateContent(PresentBoxListCellData item)
    {
        if (!IsActiveInHierarchy) return;

        item.Index = DataIndex;
        StartTask(LoadIcon(item));
        var hasLimit = item.AcceptLimit >= 1;
        (_line.Active, _acceptLimitText.Active) = (hasLimit, hasLimit);
        if (hasLimit) _acceptLimitText.Value = Localize.Text("PRESENT_ACCEPT_LIMIT") + item.AcceptLimitString;

        _button.OnClick = item.OnButton;
        if (item.Title() is { } title) _titleText.Value = title;
        else if (item.Kind != PresentItemBase.ItemType.Present) Log.Error($"A present of an unknown kind: {item.Kind}");

        Name = _titleText.Value;
        _descriptionText.Value = Description(item);
        _storyIconObject.Active = item.PresentType == PresentMst.TypeCode.Card && item.MasterModel.Card?.CardStoryList.Count > 0;
        ShowTick(item);
    }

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
        _declutterCheckButton.Active = isShown;
        _declutterCheckObject.Active = isShown && item.CurrentDeclutterCheck == PresentBoxListCellData.DeclutterCheckStatus.Select;
        _declutterCheckButton.IsSelected = _declutterCheckObject.Active;
        _button.Interactable = !isShown;
        if (isTickable && !isShown) item.CurrentDeclutterCheck = PresentBoxListCellData.DeclutterCheckStatus.Normal;
    }

    private void OnTick()
    {
        if (Item is not { } item) return;

        item.OnDeclutterCheckButton();
        _declutterCheckObject.Active = item.CurrentDeclutterCheck == PresentBoxListCellData.DeclutterCheckStatus.Select;
        _declutterCheckButton.IsSelected = _declutterCheckObject.Active;
    }

    private IEnumerator LoadIcon(PresentBoxListCellData item)
    {
        _icomImage.Texture = null;
        var path = item.PackageRequest switch
        {
            Package.TextureCard => PackageTextureCard.GetThumbnailPath(item.ImageFilename),
            Package.TextureAvatar => PackageTextureAvatar.GetThumbnailPath(item.ImageFilename),
            Package.TextureItem => PackageTextureItem.GetThumbnailPath(item.ImageFilename),
            _ => "",
        };
        if (path == "" || PackageDataManager.Instance.FindPackage(item.PackageRequest) is not { } package) yield break;

        yield return package.LoadTexture(texture => item.Texture = texture, path, this);
        _icomImage.Texture = item.Texture;
    }
}
