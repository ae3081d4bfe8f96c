/*
 * Holds the fixed nodes of the bonus list: the tab bar, the pickup slides with their strip of
 * thumbnails, and a column for the rows of each bonus kind. The constructor composes the pickup
 * tab and ties the slides to the strip, so that a change of slide moves the highlight. The columns
 * start empty; the loading code fills them and then hangs them under the tabs.
 */
namespace App.Events;

public sealed partial class ScenarioEventBonusListController
{
    private readonly EventBonusListTabs tabs = new();
    private readonly ImageSlideShowView pickupSlides = new();
    private const float PickupThumbWidth = 220;
    /// <summary>
    /// Height over width: a thumbnail 220 wide stands 220 × 560 / 686, about 180, tall.
    /// </summary>
    private const float PickupAspect = 560f / 686;

    private readonly Row pickupStrip = new(Space.M, Align.Center, Align.Center);
    private readonly Column pickupContent;
    private readonly Column clearContent = new(Space.S);
    private readonly Column rankingContent = new(Space.S);
    private readonly Column loveContent = new(Space.S);
    private readonly EventBonusCharacterTab rankingCategory =
        new("SCENARIO_EVENT_BONUS_LIST_CATEGORY_ALL", "SCENARIO_EVENT_BONUS_LIST_CATEGORY_PARTNER");

    private readonly EventBonusCharacterTab loveCategory =
        new("SCENARIO_EVENT_BONUS_LIST_CATEGORY_ALL", "SCENARIO_EVENT_BONUS_LIST_CATEGORY_PARTNER");

    // A welcome event ranks nobody: its highlights are won by its points.
    private readonly CommonText pickupMessage = Label.Caption("SCENARIO_EVENT_BONUS_LIST_PICKUP_MESSAGE").Toned(Tone.Default).Centered();

    private readonly EventBonusRewardActions actions;

    public ScenarioEventBonusListController()
    {
        // The package list goes in as a function because it depends on the scene's argument, so it
        // is read at the call and not here.
        actions = new(this, () => UsePackageList, OnStoryEnd);
        pickupContent = new Column(Space.M)
        {
            pickupSlides.Rounded(Space.Corner).Tall(560),
            pickupStrip,
            Panel.Well(new Column(Space.XS)
            {
                Label.Strong("SCENARIO_EVENT_BONUS_LIST_PICKUP_TITLE").OneLine().Centered(),
                pickupMessage,
            }).Padded(Space.M, Space.S),
        };
        pickupSlides.OnStartChangeImageCallBack += (_, index) => MarkPickup(index);
    }

    /// <summary>Every featured picture at a glance under the slides, the one showing framed.</summary>
    private void ShowPickupStrip(IReadOnlyList<Texture> samples)
    {
        pickupStrip.DestroyChildren();
        foreach (var (index, texture) in samples.Index())
        {
            // The picture is inset by 5, so the surface behind it shows as the border that
            // MarkPickup recolours.
            var frame = new Surface(Palette.Night, Ground.Dark) { new Picture(PictureFit.Cover) { Texture = texture }.Rounded(Space.Corner - 2).Fill(new Insets(5)) }
                .Rounded(Space.Corner).Sized(PickupThumbWidth, PickupThumbWidth * PickupAspect).Named($"pickup {index + 1}");
            pickupStrip.Add(frame);
        }

        // A single picture needs no strip, as the slide already shows it.
        pickupStrip.Active = samples.Count > 1;
        MarkPickup(0);
    }

    private void MarkPickup(int index)
    {
        // A frame's position among the children is its slide's index, so the strip must hold the
        // frames in the order of the slides' textures.
        foreach (var (at, frame) in pickupStrip.Children.OfType<Surface>().Index())
        {
            (frame.Color, frame.Alpha) = at == index ? (Palette.Rose, 1f) : (Palette.Brass, 0.55f);
        }
    }

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Dining) { Panel.Night(tabs).Padded(Space.S) },
        actions,
    };

    private static Column Headed(string headerKey, Column rows) => new(Space.S)
    {
        Label.Caption(headerKey).Toned(Tone.Default).Centered(), rows,
    };
}
