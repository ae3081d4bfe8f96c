namespace App.Story;

/// <summary>Something that belongs to a chapter, shown on its cell: a ringed icon with a caption and a mark for its state.</summary>
public class ChapterIcon : CommonButton
{
    private readonly AtlasImage icon = new(size: 36);
    private readonly AtlasImage markIcon = new(size: 20, tone: Tone.Default);
    private readonly Surface ring = new Surface(Palette.Sand, Ground.Light).Sized(64).Rounded();
    private readonly Surface mark = new Surface(Palette.Plum, Ground.Vivid).Sized(28).Rounded();
    private readonly CommonText caption = Label.Small().Centered().OneLine();

    public ChapterIcon()
        : base(ButtonSkin.Bare)
    {
        ring.Add(icon.At(Anchor.Center), mark.Holding(markIcon.At(Anchor.Center)).At(Anchor.TopRight, 8, 4));
        this.Wide(92).Rounded(Space.Corner).Padded(0, Space.XS).Add(new Column(4) { ring.Aligned(Align.Center), caption });
    }

    /// <summary>How far the player is from having the thing.</summary>
    public enum Look
    {
        Hidden,
        Ahead,
        Locked,
        Waiting,
        Owned,
        Done,
    }

    public Look State { get; private set; }

    /// <summary>The thing is the player's, or waits for them to take it.</summary>
    public bool IsLit => State is Look.Waiting or Look.Owned or Look.Done;

    /// <summary>Only what is owned or waits for the player can be tapped, unless <paramref name="isAlwaysTappable"/>.</summary>
    public void Show(string iconName, string captionKey, Look look, bool isAlwaysTappable = false)
    {
        (State, Active, icon.SpriteName, caption.Key) = (look, look != Look.Hidden, iconName, captionKey);
        var isLit = IsLit;
        (ring.Color, ring.Ground, ring.StrokeColor) =
            isLit ? (Palette.Plum, Ground.Dark, Palette.Brass) : (Palette.Sand, Ground.Light, default);
        (icon.Tone, caption.TextColorType) = isLit ? (Tone.Accent, Tone.Default) : (Tone.Muted, Tone.Muted);
        (markIcon.SpriteName, mark.Color) = look switch
        {
            Look.Locked => ("lock", Palette.InkMuted),
            Look.Waiting => ("sparkle", Palette.RoseDeep),
            Look.Done => ("check", Palette.TealDeep),
            _ => ("", Color.Clear),
        };
        IsHitTarget = OnClick is not null && (isLit || isAlwaysTappable);
    }
}
