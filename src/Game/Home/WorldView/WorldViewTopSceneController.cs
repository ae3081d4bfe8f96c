namespace App.Home;

/// <summary>The story's world in a few words, with the ways to the cast's diagram and to the glossary.</summary>
[Scene(SceneConst.Name.WorldViewTopScene)]
public sealed partial class WorldViewTopSceneController : FeatureScene
{
    protected override SceneBars Bars => new("TITLE_WORLDVIEW_TOP");

    protected override string Music => BgmSoundCd.WorldView;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.WorldViewTopScene);

    private static void OnClickGlossaryButton()
    {
        var address = Localize.Format(UrlConst.Name.GlossaryUrl, WWWClientConf.Instance.WebviewSiteUrl);
        BasicWebviewController.ChangeScene(
            new(Localize.Text("TITLE_WORLDVIEW_GLOSSARY"), address) { OnPressBackButton = ChangeScene }, saveHistory: false);
    }
}
