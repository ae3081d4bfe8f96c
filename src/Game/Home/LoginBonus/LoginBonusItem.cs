namespace App.Home;

/// <summary>One day of a stamp card: its gift with its count (a single one too), stamped up to today and marked when it comes next.</summary>
public sealed class LoginBonusItem : Surface
{
    private const float StampDelay = 0.7f;
    private const float StampSeconds = 0.25f;

    private readonly Surface stamp =
        new Surface(Palette.RoseDeep, Ground.Vivid) { StrokeColor = Palette.Ivory, Rotation = 12 }.Rounded().Sized(48);

    public LoginBonusItem(Texture? itemTexture, int day, long count, int today)
        : base(day == today ? Palette.Lantern : Palette.Ivory, Ground.Light)
    {
        var heading = Label.Small().Centered().OneLine().Toned(day == today + 1 ? Tone.Highlight : Tone.Muted);
        heading.Format(day == today + 1 ? "LOGIN_BONUS_NEXT" : "LOGIN_BONUS_DAY", day);
        stamp.Active = day <= today;
        this.Rounded(Space.S).Padded(Space.XS).Add(
            new Column
            {
                heading,
                new Picture { Texture = itemTexture, Alpha = day < today ? 0.45f : 1 }.Sized(88),
                Label.Small().Centered().Saying(count >= 1 ? Localize.Format("ITEM_COUNT", count) : ""),
            },
            stamp.Holding(new AtlasImage("check", 32)).At(Anchor.Right, -2, -Space.S));
    }

    /// <summary>Stands after the last day of a card that starts again.</summary>
    public static Node LoopGuide() =>
        new Column(Space.XS, Align.Center, Align.Center) { new AtlasImage("refresh"), Label.Small("LOGIN_BONUS_LOOP").Centered() };

    public void ShowItemGetEffect(Action onStamped)
    {
        (stamp.Alpha, stamp.Scale) = (0, new Vector2(3));
        stamp.FadeTo(1, StampSeconds).SetDelay(StampDelay);
        stamp.ScaleTo(1, StampSeconds).SetDelay(StampDelay).SetEase(Ease.InQuad).OnComplete(onStamped);
    }
}
