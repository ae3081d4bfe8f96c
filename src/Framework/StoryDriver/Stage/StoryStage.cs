namespace Velora.StoryDriver;

/// <summary>Everything that a story shows behind its message window, from the backgrounds at the back to the movie in front.</summary>
public sealed class StoryStage : Node
{
    // In stage widths from the centre: far enough apart for two faces to stay clear of each other.
    private const float SideOffset = 0.22f;

    private static readonly ImageLayerInfo[] ImageLayers =
    [
        new(LayerNames.Images.Center),
        new(LayerNames.Images.Left, new Vector2(-SideOffset, 0)),
        new(LayerNames.Images.Right, new Vector2(SideOffset, 0)),
        new(LayerNames.CutIn),
    ];

    private readonly Shape scene = new Shape(Color.Black).Named("Scene");

    /// <param name="textWindow">Drawn elsewhere, but addressed by effects like any layer of the stage.</param>
    public StoryStage(IAnimatorLayer textWindow)
    {
        var scaling = new ScalingLayer(referenceResolution: Screen.Size, screenSize: Screen.Size);
        var masterContents = new Node().Named(LayerNames.Screen);
        var (postEffects, viewModes) = (new PostEffectLayer(), new ViewModeEffectLayer());
        var particles = new ParticleManager(ParticleInfoList.Load());
        LayerManager = new LayerManager(scaling, masterContents, ImageLayers);
        LayerManager.Register(textWindow);
        ParticleManager = particles;
        PostEffectManager = new PostEffectManager(postEffects, scene);
        ViewModeEffectManager = new ViewModeEffectManager(viewModes);

        scene.Add(
            Background(LayerNames.Bg, scaling),
            Background(LayerNames.FrontBg, scaling),
            particles.BackCamera,
            scaling.Holding(masterContents),
            particles.FrontCamera,
            Registered(new EffectLayer()),
            Registered(new FilterLayer()));
        Add(
            scene,
            Registered(postEffects),
            Registered(viewModes),
            Registered(new ScreenFader(LayerNames.Intermidaite)),
            Registered(new MovieLayer()));
    }

    public LayerManager LayerManager { get; }

    public IParticleManager ParticleManager { get; }

    public IPostEffectManager PostEffectManager { get; }

    public IViewModeEffectManager ViewModeEffectManager { get; }

    /// <summary>What shows where no background does.</summary>
    public Color ClearColor { get => scene.Color; set => scene.Color = value; }

    private Node Background(string name, ScalingLayer scaling)
    {
        var camera = new Node().Named(name);
        LayerManager.Register(new BackgroundLayer(name, camera, LayerManager.MasterLayer, scaling));
        return camera;
    }

    private StageLayer Registered(StageLayer layer) => layer.With(LayerManager.Register);
}
