/*
 * Builds the node tree of the walk's animation and holds the nodes, timings and distances that the
 * step coroutines of the class animate. The tree is stacked in the order the steps show it:
 * garden, cards, then boxes, with the tap area, its text and the skip button added last. The steps
 * switch these roots through Active and don't rebuild the tree, so a node moved to another root
 * appears and vanishes with that root.
 */
using App.Story;

namespace App.Minigame;

public sealed partial class MinigameAnimationSceneController
{
    private const float GardenStepSeconds = 0.6f;
    /// <summary>
    /// Halved for a passing card: 0.6 s to slide in and 0.6 s to slide out.
    /// </summary>
    private const float CardEffectSeconds = 1.2f;
    /// <summary>
    /// A card starts at X 800, rests at 0 and leaves at -800.
    /// </summary>
    private const float CardTravel = 800;
    /// <summary>
    /// Picture 0 stands behind gardenRoot, pictures 1 to 3 go inside it, and picture 4 is not in
    /// the tree: it only loads the texture that cardEffectBg takes by index 4.
    /// </summary>
    private const int GardenImageCount = 5;
    private const float HaloSize = 700;
    private const float BoxesAboveBottom = 300;

    private readonly List<Picture> gardenImages = [.. Enumerable.Range(0, GardenImageCount).Select(_ => new Picture(PictureFit.Cover))];
    private readonly Node gardenRoot = [];
    private readonly Picture cardEffectBg = new(PictureFit.Cover);
    private readonly Picture cardEffectImage = new(PictureFit.Contain);
    private readonly Picture cardEffectImageFinal = new(PictureFit.Contain);
    private readonly Node cardEffectFinal = [];
    private readonly Picture finalHalo = new() { Texture = Halo.Pictured((int)HaloSize) };
    private readonly Node finalCard;
    private readonly Node cardEffectRoot = [];
    private readonly Node presentRoot = [];
    private readonly CharacterViewController characterView = [];
    private readonly Pressable tapArea;
    private readonly Node tapText = Panel.Chip(Label.Body("MINIGAME_ANIMATION_TAP").OneLine()).Padded(Space.L, Space.S);
    private readonly Node pickPrompt = Panel.Plate(Label.Title("MINIGAME_ANIMATION_PICK").OneLine());
    private readonly CommonButton skipButton = Button.Quiet("MINIGAME_ANIMATION_SKIP", icon: "skip");
    private readonly List<MinigameBonusBox> boxes;

    public MinigameAnimationSceneController()
    {
        tapArea = new Pressable(OnClickAllTapButton).Named("tap");
        finalCard = Panel.Frame(cardEffectImageFinal.Fill()).Sized(330, 770).At(Anchor.Center);
        // Made in enum order, because PresentOpen finds a box by casting its button to an index.
        boxes = [.. Enum.GetValues<PresentButtonType>().Select(button => new MinigameBonusBox(() => PresentOpen(button)).Named($"{button} box"))];
    }

    protected override Node Layout() => new Node
    {
        new Shape(Palette.Night).Fill(),
        gardenImages[0].Fill(),
        gardenRoot.Fill().Holding(gardenImages.Skip(1).Take(GardenImageCount - 2).Select(image => image.Fill())),
        cardEffectRoot.Fill().Holding(
            cardEffectBg.Fill(),
            cardEffectImage.Sized(330, 770).At(Anchor.Center),
            cardEffectFinal.Fill().Holding(
                finalHalo.Sized(HaloSize).At(Anchor.Center),
                finalCard)),
        presentRoot.Fill().Holding(
            characterView.Fill(),

            // Low enough that the leader's face shows above the boxes.
            new Column(Space.L, Align.Center, Align.End)
            {
                pickPrompt,
                new Row(Space.M, justify: Align.Center).Holding(boxes),
            }.Fill().Padded(new Insets(Bottom: BoxesAboveBottom))),
        tapArea.Fill(),
        tapText.At(Anchor.Bottom, 0, 160),

        // At the foot, since the notices that the top announces slide in over the head of the screen while the walk plays.
        skipButton.At(Anchor.BottomRight, -Space.Side, Space.L),
    };
}
