namespace App.Minigame;

/// <summary>One of the three present boxes, in one of three designs, which opens on what it holds.</summary>
public sealed class MinigameBonusBox : CommonButton
{
    private const float OpenSeconds = 0.4f;
    private const float OpenedFromScale = 0.7f;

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
    private readonly Node opened;
    private Tween? opening;

    public MinigameBonusBox(Action onClick)
        : base(ButtonSkin.Bare, onClick)
    {
        // The count sits on a plate of its own, beside the dimming of a prize that was not picked, so that it reads over any picture.
        card = Panel.Card(itemImage.Fill(Space.S)).Padded(0).Fill();
        counter = Panel.Chip(counterText).At(Anchor.BottomRight, -Space.S, Space.S);
        opened = new Node { card, counter }.Fill().Hidden();
        boxImage.Rounded(Space.CornerLarge).Add(new AtlasImage("gift", 120).At(Anchor.Center));
        this.Sized(200).Add(boxImage.Fill(), opened, hitMark);
        Interactable = false;
    }

    public void ShowDesign(int design)
    {
        boxImage.Color = Designs[design % Designs.Length].Color;
        (boxImage.Active, opened.Active, hitMark.Active) = (true, false, false);
    }

    /// <summary>A count of 2 or more is shown after the times sign. What the box held springs out of it.</summary>
    public void Open(Texture? picture, long count, bool isHit)
    {
        (boxImage.Active, opened.Active, hitMark.Active, itemImage.Texture) = (false, true, isHit, picture);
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
