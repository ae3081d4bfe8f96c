using App.Story;
using Velora.StoryDriver;

namespace App.Collection;

/// <summary>
/// The top of every collection screen of one character: the character standing in their carriage with the name plate; for what
/// everyone aboard shares, the mail car and the common plate, with no one standing.
/// </summary>
public sealed class CollectionStage
{
    /// <summary>Where the sheet begins below the screen's top: under a character, and for everyone aboard, where no one stands.</summary>
    public const float CharaModeTopPosition = 470;
    public const float CommonModeTopPosition = 250;

    private const float FigureScale = 0.7f;

    private readonly Node stage = new();

    public SelectCharaBg SelectCharaBg { get; } = new(new Page(Backdrop.Compartment), new Page(Backdrop.Mailcar));

    public CharacterViewController CharacterView { get; } = [];

    public Picture NameTag { get; } = [];

    /// <summary>The whole screen: the background, the stage, and the sheet below it between the bars.</summary>
    public Node Layout(Node sheet, params Node?[] overlays)
    {
        CharacterView.Sized(0).At(Anchor.Center, 150, -40).Scale = new(FigureScale);
        stage.Add(CharacterView, NameTag.Sized(320, 80).At(Anchor.BottomLeft, 0, Space.M));
        var page = new Column { stage.Clipped().Tall(CharaModeTopPosition - Space.Header), sheet.Grow() };
        return new Node { SelectCharaBg, page.Padded(new Insets(Space.Side, Space.Header, Space.Side, Space.Footer + Space.M)) }
            .Holding(overlays);
    }

    /// <summary>Needs the character package; ends when the plate has come and the figure stands.</summary>
    public IEnumerator Show(string charaCd, Node host)
    {
        SelectCharaBg.SetCharaCd(charaCd);
        stage.Height = (charaCd == CharaMst.CommonCharaCd ? CommonModeTopPosition : CharaModeTopPosition) - Space.Header;
        CharacterView.Show(charaCd == CharaMst.CommonCharaCd ? null : charaCd, EyeBlinkState.Blink);
        var portraits = PackageDataManager.Instance.Pictures<PackageTextureChara>(Package.TextureChara);
        yield return portraits.LoadNameTag(texture => NameTag.Texture = texture, charaCd, host);
        yield return Wait.Until(() => CharacterView.IsReady);
    }
}
