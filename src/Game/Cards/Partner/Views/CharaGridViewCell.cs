namespace App.Cards;

/// <summary>A partner's tile in the list, marked when they are new, the current partner, or not released yet.</summary>
public sealed class CharaGridViewCell : Node
{
    private readonly Surface frame;

    public CharaGridViewCell(Chara chara, Action onClick)
    {
        var portrait = new Picture(PictureFit.Cover) { Texture = chara.SelectTexture, Alpha = chara.IsStoryRelease ? 1 : 0.4f };
        var name = Label.Small().Saying(chara.Master.CharaName).Centered().OneLine();
        frame = Panel.Frame(
            portrait.Fill(),
            new Shape(Palette.Night.WithAlpha(0.8f)) { name }.Padded(4, 4).DockBottom(),
            Mark(chara)?.At(Anchor.Bottom, 0, 42));
        Add(Button.Bare(onClick, frame.Fill()).Fill().Named(chara.Master.CharaName));
    }

    /// <summary>Whether the strip above shows this partner.</summary>
    public bool IsInView
    {
        set => (frame.StrokeColor, frame.StrokeWidth) = value ? (Palette.Rose, 5) : (Palette.Brass, 2);
    }

    private static Surface? Mark(Chara chara) => chara switch
    {
        { IsStoryRelease: false } => Panel.Chip(Label.Small("CHANGE_PARTNER_SOON").OneLine()),
        { IsSelected: true } => Panel.Tag(new AtlasImage("heart_filled", 26)),
        { IsNew: true } => Panel.Tag(Label.Small("CHANGE_PARTNER_NEW").OneLine()),
        _ => null,
    };
}
