namespace App.Home;

/// <summary>Who is who on the train: a wide picture scrolled sideways, with arrows where more of it lies.</summary>
[Scene(SceneConst.Name.WorldViewDiagramScene)]
public sealed partial class WorldViewDiagramSceneController : FeatureScene
{
    private const float RightEnd = 0.9999f;

    protected override SceneBars Bars => new("TITLE_WORLDVIEW_DIAGRAM");

    protected override string Music => BgmSoundCd.WorldView;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.WorldViewDiagramScene);

    protected override void OnCreate()
    {
        diagram.Scrolled += ArrowDispControl;
        ArrowDispControl();
    }

    private void ArrowDispControl()
    {
        leftArrow.Active = diagram.HorizontalNormalizedPosition > 0;
        rightArrow.Active = diagram.HorizontalNormalizedPosition < RightEnd;
    }
}
