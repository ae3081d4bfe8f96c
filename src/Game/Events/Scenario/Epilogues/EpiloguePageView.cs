using App.Story;
using Velora.StoryDriver;

namespace App.Events;

/// <summary>
/// One epilogue's page: its character standing over a background, its title, its words and the notice under them. The event is the
/// one that the shop's scene holds.
/// </summary>
public sealed class EpiloguePageView : Node
{
    private readonly CharacterViewController characterView = [];
    private readonly GaussianBlur background = new();
    private readonly CommonText titleText = Label.Title().OneLine().Centered();
    private readonly CommonText previewText = Label.Body().Toned(Tone.Default);
    private readonly CommonText alertText = Label.Caption("SCENARIO_EVENT_EPILOGUE_SHOP_EPILOGUE_ALERT");
    private bool isBackgroundLoaded;

    public EpiloguePageView(EpiloguePage page)
    {
        Page = page;
        characterView.Sized(0).At(Anchor.Center, 0, 60).Scale = new(0.8f);
        titleText.Format("SCENARIO_EVENT_EPILOGUE_SHOP_EPILOGUE_NAME", page.IsGroup ? page.RouteName : page.CharaName);
        previewText.Value = page.Epilogue.Preview.ReplacePlayerName();
        Add(
            background.Fill(),
            characterView,
            Panel.Night(new Column(Space.XS) { titleText, previewText, alertText }).Padded(Space.M, Space.S).DockBottom());
    }

    public EpiloguePage Page { get; }

    public bool IsReady => isBackgroundLoaded && characterView.IsReady;

    /// <summary>
    /// A page out of view is switched off, which ends its loads; it loads what it still lacks whenever it comes into view.
    /// </summary>
    protected override void OnEnable()
    {
        if (!isBackgroundLoaded) StartTask(LoadBackground(Services.Resolve<ScenarioSession>().Ref, Page));
        if (characterView.IsReady) return;

        // A code of the figure alone, without its pose and face, shows the character as they usually stand.
        if (Page.CharaImageCd.Count(letter => letter == '_') >= 2) characterView.ShowCustom(Page.CharaCd, Page.CharaImageCd, EyeBlinkState.AlwaysOpened);
        else characterView.Show(Page.CharaCd, EyeBlinkState.AlwaysOpened);
    }

    /// <summary>Without a background of its own the page stands over the event's picture, unblurred; a story background is blurred.</summary>
    private IEnumerator LoadBackground(EventRef target, EpiloguePage page)
    {
        if (page.BgCd == "")
        {
            var pictures = PackageDataManager.Instance.Pictures<PackageTextureScenarioevent>(target.Row.Pictures);
            yield return pictures.LoadMyPageImage(texture => background.Texture = texture, target.EventCd, this);
        }
        else
        {
            var backgrounds = PackageDataManager.Instance.Pictures<PackageTextureStoryBg>(Package.TextureStoryBg);
            yield return backgrounds.LoadImage(background.SetTexture, page.BgCd, this);
        }

        isBackgroundLoaded = true;
    }
}
