namespace App.Minigame;

/// <summary>One of the three present boxes, in one of three designs, which opens on what it holds.</summary>
public sealed class MinigameBonusBox : CommonButton
{
    private const float OpenSeconds = 0.4f;
    private const float OpenedFromScale = 0.7f;
    private const float WonWidth = 270;

    private static readonly (Color Color, string Icon)[] Designs =
    [
        (Palette.RoseDeep, "gift"), (Palette.Plum, "gift"), (Palette.Brass, "gift"),
    ];

    private readonly Surface boxImage = new(Palette.Plum, Ground.Vivid);
    private readonly Picture itemImage = new();
    private readonly CommonText counterText = Label.Strong().OneLine();
    private readonly Node counter;
    private readonly Node card;
    private readonly Node hitMark = Panel.Tag(Label.Small("MINIGAME_ANIMATION_HIT").OneLine()).At(Anchor.Top, 0, -18).Hidden();

    // What the picked box held, by name and count, under it: the picture alone does not say what was won.
    private readonly CommonText wonText = Label.Small().Centered().OneLine().Named("won");
    private readonly Node wonTag;
    private readonly Node opened;
    private Tween? opening;

    public MinigameBonusBox(Action onClick)
        : base(ButtonSkin.Bare, onClick)
    {
        // The count sits on a plate of its own, beside the dimming of a prize that was not picked, so that it reads over any picture.
        // The picture stands at its own size, never enlarged past it, so that a small thumbnail is not drawn blurred.
        card = Panel.Card(new Node { itemImage.At(Anchor.Center) }.Fill()).Padded(Space.S).Fill();
        // Wider than the box, on one line: a second line would run under the prompt to go on below the boxes.
        wonTag = Panel.Tag(wonText).Wide(WonWidth).Anchored(Anchor.Bottom, Anchor.Bottom, Anchor.Top).Hidden();
        wonTag.Position = new(0, -Space.S);
        counter = Panel.Chip(counterText).At(Anchor.BottomRight, -Space.S, Space.S);
        opened = new Node { card, counter }.Fill().Hidden();
        boxImage.Rounded(Space.CornerLarge).Add(new AtlasImage("gift", 120).At(Anchor.Center));
        this.Sized(200).Add(boxImage.Fill(), opened, hitMark, wonTag);
        Interactable = false;
    }

    public void ShowDesign(int design)
    {
        boxImage.Color = Designs[design % Designs.Length].Color;
        (boxImage.Active, opened.Active, hitMark.Active, wonTag.Active) = (true, false, false, false);
    }

    /// <summary>The name of what the picked box held, with its count, as the result names a present won.</summary>
    public string Won => wonTag.Active ? wonText.Value : "";

    /// <summary>
    /// A count of 2 or more is shown after the times sign. What the box held springs out of it; the picked one names it under the box.
    /// </summary>
    public void Open(Texture? picture, long count, bool isHit, string name = "")
    {
        (boxImage.Active, opened.Active, hitMark.Active, itemImage.Texture) = (false, true, isHit, picture);
        wonTag.Active = isHit && name != "";
        // The count holds to the name, so that a name too long for one line breaks inside it rather than before the count.
        wonText.Value = count >= 1
            ? Localize.Format("NUM_VALUE_WITH_ITEM_NAME", name, count).Replace($" {Localize.Text("TIMES_STRING")} ", $"\u00a0{Localize.Text("TIMES_STRING")}\u00a0", StringComparison.Ordinal)
            : name;
        counter.Active = count >= 2;
        counterText.Value = Localize.Text("TIMES_STRING") + count;
        card.Alpha = isHit ? 1 : 0.6f;
        opened.Scale = new(OpenedFromScale);
        opening = opened.ScaleTo(1, OpenSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Ends the opening at once, as a skip does.</summary>
    public void SettleOpen()
    {
        opening?.Kill(complete: true);
        opened.Scale = new(1);
    }
}
