namespace Velora.UI;

/// <summary>Says in words that there is nothing to list: on a night plate over art, plainly on a card.</summary>
public sealed class EmptyState : Surface
{
    public const string DefaultKey = "LIST_EMPTY";

    public EmptyState(string key = DefaultKey, string icon = "lantern")
        : base(Color.Clear, Ground.Dark)
    {
        Message.Key = key;
        this.Rounded(Space.Corner).Padded(Space.XL, Space.L).Add(new Column(Space.S, Align.Center) { new AtlasImage(icon, 72), Message });
    }

    public CommonText Message { get; } = Label.Body().Centered().Toned(Tone.Muted);

    protected override void OnEnable()
    {
        Ground = GroundOf(Parent ?? this);
        Color = Ground == Ground.Dark ? Palette.Night.WithAlpha(0.82f) : Color.Clear;
    }
}
