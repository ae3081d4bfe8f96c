namespace App.Collection;

/// <summary>The collection's first screen: a tile for each partner and one for what everyone aboard shares.</summary>
[Scene(SceneConst.Name.CollectionTopScene)]
public sealed partial class CollectionTopSceneController : CollectionScene
{
    private readonly Dictionary<string, TopSelectItem> selectItemList = [];


    public IReadOnlyDictionary<string, TopSelectItem> SelectItemList => selectItemList;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureChara];

    protected override SceneBars Bars => new("COLLECTION_TOP_TITLE") { OnHelp = OnHelpButton };

    protected override string Music => BgmSoundCd.CollectionTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.CollectionTopScene);

    /// <summary>Main characters in their order, then the common tile, NEW when any other character has something unseen.</summary>
    public static IEnumerable<(string CharaCd, bool IsNew)> Tiles(CharaMst charaMst, UserCollectionBadge badges)
    {
        var mains = charaMst.CharaList.Where(chara => chara.Type == CharaMst.CharaType.Main).OrderBy(chara => chara.SortOrder);
        foreach (var chara in mains)
        {
            yield return (chara.CharaCd, badges.IsBadge(chara.CharaCd));
        }

        var others = charaMst.CharaList.Where(chara => chara.Type != CharaMst.CharaType.Main);
        yield return (CharaMst.CommonCharaCd, others.Any(chara => badges.IsBadge(chara.CharaCd)));
    }

    public void OnClickSelectButton(string charaCd)
    {
        if (Leave())
        {
            CollectionSelectSceneController.ChangeScene(charaCd);
        }
    }

    public void OnHelpButton()
    {
        if (IsSelect)
        {
            guide.ShowPage(FirstTutorialType.Collection);
        }
    }

    protected override IEnumerator Load()
    {
        yield return Require(new CharaMstRequest().Request());
        yield return Require(new CollectionLoadingRequest().Request());
        var (charaMst, badges) = (Api.GetMasterClassData<CharaMst>(), Api.GetUserClassData<UserCollectionBadge>());
        var portraits = PackageDataManager.Instance.Pictures<PackageTextureChara>(Package.TextureChara);
        var loads = new List<TaskHandle>();
        foreach (var (charaCd, isNew) in Tiles(charaMst, badges))
        {
            var item = new TopSelectItem(charaCd, OnClickSelectButton);
            item.NewIcon.Active = isNew;
            tiles.Add(item);
            loads.Add(StartTask(portraits.LoadCollectionThumbnail(
                texture => (item.Thumbnail.Texture, item.Thumbnail.Active) = (texture, true), charaCd, this)));
            selectItemList[charaCd] = item;
        }

        // Side by side: one after another, the portraits kept the cover up for two frames each.
        yield return Wait.All(loads);
    }

    /// <summary>Taps count once the guide is over or was seen before.</summary>
    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        CurrentStatus = Status.Initialize;
        guide.ShowIfUnseen(FirstTutorialType.Collection, () => CurrentStatus = Status.Select);
    }
}
