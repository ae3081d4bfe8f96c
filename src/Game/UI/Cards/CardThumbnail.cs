/*
 * Layers a framed card picture, a glowing edge and corner badges, which stay hidden until Set
 * decides each from the card's master data and the caller's flags. A null card hides the skill,
 * story and edge marks, while the picture, synthesis count and new mark follow their own
 * arguments. Play only starts the edge's animation and does not show the edge.
 */
namespace App.UI;

/// <summary>A card's small picture with its badges.</summary>
public sealed class CardThumbnail : Node
{
    public static readonly Color GrayOutColor = Color.Grey(128 / 255f);

    private readonly Picture thumbnail = new Picture(PictureFit.Cover).Fill();
    private readonly AlphaAnimation skillActiveIconAnimation = new(0.35f) { PlayAutomatically = false };
    private readonly SynthesisCount synthesisCount = [];

    public CardThumbnail() => this.AtLeast(120, 120).Add(
        Panel.Frame(thumbnail).Fill(),
        SkillActiveIcon.Holding(skillActiveIconAnimation).Fill(),
        new Row(4) { SkillIcon, StoryIcon }.At(Anchor.BottomLeft, 6, 6),
        synthesisCount.At(Anchor.TopRight, -6, -6),
        NewIcon.At(Anchor.TopLeft, 6, -6));

    public Node SkillIcon { get; } = Pip("sparkle");

    /// <summary>A glowing edge: the card's skill counts here.</summary>
    public Node SkillActiveIcon { get; } = new Shape { StrokeColor = Palette.Lantern, StrokeWidth = 6 }.Rounded(Space.Corner).Hidden();

    public Node StoryIcon { get; } = Pip("book");

    public Node NewIcon { get; } = Panel.Tag(Label.Small("CARD_MARK_NEW").OneLine()).Padded(Space.XS + 2, 2).Hidden();

    public void Set(
        Texture? texture,
        CardMst.Card? mst,
        int synthesisCount = 0,
        bool isInvalidSkillIcon = false,
        bool isInvalidSkillActiveIcon = true,
        bool isInvalidStoryIcon = false,
        bool isNewIcon = false)
    {
        (thumbnail.Texture, thumbnail.Color) = (texture, Color.White);
        // Availability is read at the server's time when Set runs, so a skill period that begins
        // or ends later shows only after another Set. With a null card the comparison is null ==
        // true, which is false.
        SkillIcon.Active = !isInvalidSkillIcon && mst?.IsAvailableSkill(ServerClock.Now) == true;
        // The flag defaults to true, so the edge appears only for callers that pass false.
        SkillActiveIcon.Active = !isInvalidSkillActiveIcon && mst is not null;
        StoryIcon.Active = !isInvalidStoryIcon && mst is { CardStoryList.Count: > 0 };
        NewIcon.Active = isNewIcon;
        this.synthesisCount.SetCount(synthesisCount);
    }

    /// <summary>
    /// Set puts the colour back to white, so a reused thumbnail has to be grayed out after Set, not
    /// before.
    /// </summary>
    public void SetGrayOut(bool flag) => thumbnail.Color = flag ? GrayOutColor : Color.White;

    /// <summary>Lets the glowing edge pulse.</summary>
    public void Play() => skillActiveIconAnimation.Play();

    private static Surface Pip(string icon) => Panel.Chip(new AtlasImage(icon, 28)).Padded(6).Hidden();
}
