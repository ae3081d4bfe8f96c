namespace App.UI;

/// <summary>A card's large picture: its first or second illustration, or its animation.</summary>
public sealed class CardArt : Picture
{
    private Texture? first;
    private Texture? second;

    public CardArt()
        : base(PictureFit.Cover)
    {
    }

    public bool HasSecond => second is not null;

    public bool ShowsSecond => HasSecond && Texture == second;

    /// <summary>Reads from the card's package, which must be loaded. With a second illustration, that is the one shown.</summary>
    public IEnumerator Load(CardMst.Card card, bool withSecond, Node host)
    {
        var packages = PackageDataManager.Instance;
        if (card.AnimationFlg && packages.FindPackage(Package.PrefabCard) is PackagePrefabCard animations)
        {
            yield return animations.LoadAssetBundle(template => Add(template.Instantiate().At(Anchor.Center)), card.CardCd, host);
        }
        else if (packages.FindPackage(Package.TextureCard) is PackageTextureCard pictures)
        {
            yield return pictures.LoadDetail(texture => first = texture, card.CardCd, host);
            yield return withSecond ? pictures.LoadDetail(texture => second = texture, card.CardCd, host, isChange: true) : null;
        }

        Texture = second ?? first;
    }

    public void SwitchIllustration() => Texture = ShowsSecond ? first : second ?? first;
}
