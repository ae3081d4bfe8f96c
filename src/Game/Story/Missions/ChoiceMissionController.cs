namespace App.Story;

/// <summary>A mission that asks the reader to choose how the story goes on, if the love points allow it.</summary>
public abstract class ChoiceMissionController(UserStoryList storyList) : CommonModalController
{
    private static readonly Package[] UsePackageList = [Package.TextureMission, Package.TextureChara];

    protected UserStoryList StoryList => storyList;

    /// <summary>Hosts the dialog's tasks, as the dialog itself is inactive while it is closed.</summary>
    protected Node Owner => Parent ?? this;

    /// <summary>Loads the pictures; one that is missing stays blank.</summary>
    public IEnumerator Prepare()
    {
        var packages = PackageDataManager.Instance;
        yield return packages.LoadPackageCoroutine(UsePackageList);
        if (packages.FindPackage<PackageTextureMission>() is { } pictures) yield return LoadPictures(pictures);
        packages.UnloadPackage([Package.TextureMission]);
    }

    public abstract void ShowChoice();

    protected abstract IEnumerator LoadPictures(PackageTextureMission pictures);

    protected static Surface Framed(Texture? texture, float height) =>
        Panel.Frame(new Picture(PictureFit.Cover) { Texture = texture }).Tall(height);

    protected Node LovePoints() => Panel.Well(new LovePointGauge().With(gauge => gauge.ShowLovePoint(storyList.LoveP1, storyList.LoveP2)));

    protected void ShowChoice(string titleKey, Node content)
    {
        SetupBegin(ButtonLayout.None, Localize.Text(titleKey), showCloseButton: true);
        SetupViewContent(ModalSize.LargePlus, content);
        Show(isFit: true);
    }

    /// <summary>A step beyond the choice, whose negative button leads back to it.</summary>
    protected void ShowStep(string titleKey, Node content, string backKey, string goKey, Action go)
    {
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(titleKey));
        SetupViewContent(ModalSize.Large, content);
        SetupPositiveButton(ButtonPos.Right, Localize.Text(goKey), CloseThen(go));
        SetupNegativeButton(ButtonPos.Left, Localize.Text(backKey), CloseThen(ShowChoice));
        Show(isFit: true);
    }
}
