/*
 * Builds the stops that picture the story stage, one effect at a time. Nearly all go through
 * Scene, which lays out the same night platform, figure and line of dialogue, then directs the
 * effect's own commands on the same driver and waits a chosen time. The small helpers below it
 * turn a layer, key or colour into those commands, so that an entry in the list holds only what
 * sets it apart. The movie stop sets up its own stage instead.
 */
using Velora.StoryDriver;
using static Velora.Playtest.Staging;
using static Velora.StoryDriver.LayerNames.Images;

namespace Velora.Playtest;

/// <summary>Every effect of the story stage, pictured while it runs.</summary>
internal sealed class StageItinerary : Itinerary
{
    /// <summary>
    /// Each key serves twice, as the stop's name and as the particle's key, so a new entry must be
    /// a key that the particle command knows.
    /// </summary>
    private static readonly string[] Weathers = ["rain", "snow", "petals", "fireflies", "embers"];
    /// <summary>
    /// Shake, rock, zoom and the recolourings start one effect for each of these layers; a layer
    /// left out would stay still or keep its colours while the others change.
    /// </summary>
    private static readonly string[] Scenery = [LayerNames.Screen, LayerNames.Bg, LayerNames.FrontBg];
    /// <summary>
    /// The alpha of 0.251 is where the outline ends: Outline starts from the same colour at alpha
    /// 0.
    /// </summary>
    private static readonly Color AuraBlue = new(0.506f, 0.686f, 1, 0.251f);

    /// <summary>
    /// The number after a name is the wait before the picture, chosen against the effect's own
    /// timing. White-out goes from 0 to 1 in 4 s, linearly, so a wait of 2 s finds it about half
    /// way.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        Scene("figure", 0, () => []),
        Scene("two-shot", 0, TwoShot),
        Scene("close", 0, () => Figure(Center, "1_1_1", "blush", distance: 3)),
        Scene("fade", 0.2, () => [Start(new FadeEffect(Center, 0, 1, 0.52f))]),
        Scene("blend", 0.7, () => Background("bg_deck_dawn", LayerNames.FrontBg, 2.08f)),
        Scene("scroll", 2, () => [Start(new UvScrollEffect(LayerNames.Bg, 0, -0.1f))]),
        Scene("white-out", 2, () => [Start(new SaturationEffect(LayerNames.Bg, Color.White, 0, 1, 4, new Linear()))]),
        Scene("cut-in", 0.5, CutIn),
        Scene("monochrome", 0, () => [.. TwoShot(), .. Recolor(ColorProperty.Monochrome)]),
        Scene("sepia", 0, () => Recolor(ColorProperty.Sepia)),
        Scene("negative", 0, () => Recolor(ColorProperty.Negative)),
        Scene("dark", 0, () => [Start(new BrightnessEffect(LayerNames.Filter, 0.5f))]),
        Scene("white", 0, () => [Start(new SaturationEffect(LayerNames.Filter, Color.White, 1, 1, 0))]),
        Scene("flash", 0.3, () => [Start(new FlashEffect(LayerNames.Intermidaite, FlashEffect.FlagType.One, 1.5f))]),
        Scene("shake", 0.1, () => Scenery.Select(layer =>
            Start(new TranslateShakeEffect(layer, 20, 20, 1.5f, 0.06f, TranslateShakeEffect.ShakeType.Circle)))),
        Scene("slide", 0.4, () => [Start(new MoveEffect(Center, ImagePosition.RightOfOutside, 1))]),
        Scene("rock", 0.45, () => Scenery.Select(layer => Start(new RotateShakeEffect(layer, 2, 2, 0.5f)))),
        Scene("zoom", 0.5, () => Scenery.Select(layer => Start(new ZoomInOutEffect(layer, Vector3.One, new(1.3f, 1.3f, 1), 0.5f, 1)))),
        Scene("outline", 0.6, () => [Outline(new Color(1, 0.92f, 0.02f))]),
        Scene("aura", 0.6, () => [Outline(AuraBlue), new ParticleCommand(2, "auraUp", layer: Center)]),
        Scene("aura-far", 0.6, () =>
            [.. Figure(Center, "1_1_1", distance: 2), Outline(AuraBlue), new ParticleCommand(2, "aura", layer: Center)]),
        .. Weathers.Select(key => Scene(key, 0.5, () => [new ParticleCommand(1, key)])),
        Scene("sparkle", 1, () => [new ParticleCommand(0, "sparkle")]),
        Scene("steam", 1.4, () => [new ParticleCommand(0, "steam")]),
        Scene("animation", 1.1, () => [new AnimationCommand(1, "sparkle", Vector3.Zero), new WaitAsyncCommand()]),
        Scene("bloom", 1.1, () => [Post("bloom", 3)]),
        Scene("bloom-strong", 1.1, () => [Post("bloom", 5)]),
        Scene("blur", 1.1, () => [Post("dof", 1)]),
        Scene("cinemascope", 1, () => [View("cinemascope")]),
        Scene("dream", 1.3, () => [View("dream")]),
        Scene("eyelid", 0.55, () => [View("eyelid")]),
        Scene("wipe", 0.4, () => [View("fade")]),
        Scene("crowded", 1.1, () => [.. TwoShot(), new ParticleCommand(1, "rain"), Post("bloom", 3)]),
        TourStop.Staged("Stage.movie", game =>
        {
            // The movie command is the driver's whole script here, with no background, figure or
            // text before it.
            game.SetStoryStage().SetCommandProvider(new CommandList(new MovieCommand(LayerNames.Movie, "mv_ending")));
            game.Wait(3);
        }) with { IsFleeting = true },
    ];

    /// <summary>
    /// Scene has already put a figure in the centre, so it is cleared first; otherwise three would
    /// stand on the stage.
    /// </summary>
    private static INovelCommand[] TwoShot() =>
    [
        new ClearCharacterCommand(Center),
        .. Figure(Left, "2_1_2", "laugh", z: 10),
        .. Figure(Right, "5_1_1", "angry", z: 35, brightness: 0.5f),
    ];

    /// <summary>
    /// The image has to be on its layer before the fade can act on it. The fade takes 0.4 s and the
    /// stop waits 0.5 s, so the picture shows it complete.
    /// </summary>
    private static INovelCommand[] CutIn() =>
    [
        new ImageCommand(LayerNames.CutIn, LayerNames.CutIn, "/cutin/watch.png", 0, ImagePosition.Origin, 1, 0, false, isCutin: true),
        Start(new FadeEffect(LayerNames.CutIn, 0, 1, 0.4f)),
    ];

    private static IEnumerable<INovelCommand> Recolor(int flag) => Scenery.Select(layer => Start(new ChangeColorEffect(layer, flag, 0)));

    /// <summary>
    /// Acts on the centre figure, so one must be standing there; aura-far sets its more distant
    /// figure before calling this.
    /// </summary>
    private static EffectCommand Outline(Color color) => Start(new OutlineColorEffect(Center, 1, color.WithAlpha(0), color, 0.52f, 8));

    /// <summary>
    /// The key need not match the stop's name: blur asks for "dof". The two bloom stops differ only
    /// in the number, 3 against 5.
    /// </summary>
    private static EffectCommand Post(string key, int number) => Start(new PostEffect(LayerNames.PostEffect, key, number));

    private static EffectCommand View(string key) => Start(new ViewModeEffect(LayerNames.ViewModeEffect, key, 1));

    /// <summary>
    /// The commands come as a function, so they are built when the stop runs and not when the stops
    /// are listed.
    /// </summary>
    private static TourStop Scene(string what, double seconds, Func<IEnumerable<INovelCommand>> commands) =>
        TourStop.Staged($"Stage.{what}", game =>
        {
            var driver = game.SetStoryStage();
            game.Direct(driver, [.. Background("bg_platform_night"), .. Figure(Center, "1_1_1", "smile")]);
            game.Direct(driver, [new WindowCommand(true), new TextCommand("", "Anselm", "“Your ticket, please.”")]);
            // Comes last because the effects work on the background and figure directed above; the
            // wait starts once these commands have been directed.
            game.Direct(driver, commands()).Wait(seconds);
        }) with
        { IsFleeting = true };
}
