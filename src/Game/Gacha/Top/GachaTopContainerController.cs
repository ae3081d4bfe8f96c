namespace App.Gacha;

/// <summary>
/// One gacha's page of the top: its main picture, or the backs of its featured cards in turn with the current card's marks, and its
/// logo and end.
/// </summary>
public sealed class GachaTopContainerController : Node
{
    /// <summary>The marks of a slide that is not a card.</summary>
    public const int RarityNotExist = 0;

    private readonly Picture mainImage = new Picture(PictureFit.Contain).Fill();
    private const float LogoWidth = 520;
    private const float LogoHeight = 140;

    private readonly Picture logoImage = new(PictureFit.Contain);
    private readonly CommonText termText = Label.Small().OneLine();
    private readonly Surface termPlate;
    private readonly RarityMarks cardRarity = new(40);
    private readonly Animator cardRarityTransition = new() { StepFrames = GachaImageMaxFit.FadeStepFrames };
    private readonly List<Texture> cardBackTextureList = [];
    private readonly List<int> cardRarityList = [];
    private int subIndex;
    private int currentCardTexIndex;

    public GachaTopContainerController()
    {
        termPlate = Panel.Chip(termText);
        var steps = GachaImageMaxFit.InSteps(Ease.OutQuad, 0.2f);
        cardRarityTransition.AddClips(new Clip("Rarity", 0.4f)
            .Fade(cardRarity, 1, 0, 0, 0.2f, steps)
            .Event(0.2f, SetCardRarityObject)
            .Fade(cardRarity, 0, 1, 0.2f, 0.2f, steps));
        Add(
            mainImage,
            ImageSlideShowView.Fill().Hidden(),
            cardRarity.At(Anchor.TopRight, -Space.M, -Space.M).Hidden(),
            new Column(Space.XS, Align.Center) { logoImage.Sized(LogoWidth, LogoHeight), termPlate }.At(Anchor.Bottom, 0, Space.S)
                .KeptStill(),
            cardRarityTransition);
    }

    /// <summary>The logo keeps within the art it lies on, which a tall picture makes narrower than the page.</summary>
    protected override void OnArranged()
    {
        if (GachaTopBgImage is not { Width: > 0, Height: > 0 } art) return;

        var artWidth = Math.Min(Size.X, Size.Y * art.Width / art.Height);
        var width = Math.Min(LogoWidth, artWidth - 2 * Space.S);
        (logoImage.Width, logoImage.Height) = (width, width * LogoHeight / LogoWidth);
    }

    public ImageSlideShowView ImageSlideShowView { get; } = new(PictureFit.Contain)
    {
        FadeEasing = GachaImageMaxFit.FadeEasing,
        FadeStepFrames = GachaImageMaxFit.FadeStepFrames,
    };

    public bool IsLoaded { get; private set; }

    /// <summary>The picture that the page shows behind itself.</summary>
    public Texture? GachaTopBgImage { get; private set; }

    public bool IsCardBg { get; private set; }

    /// <summary>The slide now shown, which is also the featured entry that the pickup display names.</summary>
    public int CurrentCardTexIndex => currentCardTexIndex;

    public IEnumerator Init(
        GachaTopDataClass gachaTopParam, Action<int> resetGachaTopBgAlphaAnimation, GachaTopController top, int index, int tabIndex)
    {
        subIndex = index;
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureGacha>(Package.TextureGacha);
        var code = gachaTopParam.GachaCode;
        IsCardBg = gachaTopParam.HasCards;

        // The logo comes beside the page's other pictures: the page is not on screen yet, so it loads on the top.
        var logo = top.StartTask(pictures.LoadTexture(logoImage, PackageTextureGacha.GetLogoPath(code), this));
        if (!IsCardBg)
        {
            var path = PackageTextureGacha.GetMainPath(code);
            yield return pictures.LoadTexture(texture => (mainImage.Texture, GachaTopBgImage) = (texture, texture), path, this);
        }
        else
        {
            yield return LoadSlides(gachaTopParam, top, pictures);
            (mainImage.Active, ImageSlideShowView.Active, cardRarity.Active) = (false, true, true);
            ImageSlideShowView.SetTextureList(cardBackTextureList);
            ImageSlideShowView.OnStartChangeImageCallBack += (texture, slide) =>
            {
                GachaTopBgImage = texture;
                if (tabIndex != GachaMode.Card) return;

                resetGachaTopBgAlphaAnimation(subIndex);
                currentCardTexIndex = slide;
                cardRarityTransition.Play("Rarity");
                if (top.IsCurrentCardPage(this)) top.PlayPickupCardAnimation();
            };
            GachaTopBgImage = cardBackTextureList.FirstOrDefault();
            currentCardTexIndex = 0;
            SetCardRarityObject();
        }

        yield return logo;
        termPlate.Active = gachaTopParam.EndTimeLabel != "";
        termText.Format("GACHA_OPEN_NOW", gachaTopParam.EndTimeLabel);
        IsLoaded = true;
    }

    /// <summary>A slide that is not a card shows no marks.</summary>
    public void SetCardRarityObject()
    {
        var rarity = cardRarityList.ElementAtOrDefault(currentCardTexIndex);
        cardRarity.Visible = rarity != RarityNotExist;
        if (rarity != RarityNotExist) cardRarity.SetRarity(rarity);
    }

    /// <summary>Only the page in view runs its slides.</summary>
    public void OnScrollEnd(int currentSubIndex)
    {
        if (!IsCardBg) return;

        if (currentSubIndex == subIndex)
        {
            ImageSlideShowView.StartAnimation();
        }
        else
        {
            ImageSlideShowView.StopAnimation();
        }
    }

    /// <summary>A slide for each portal entry of a card or an item, their pictures read side by side and kept in order.</summary>
    private IEnumerator LoadSlides(GachaTopDataClass gachaTopParam, GachaTopController top, PackageTextureGacha pictures)
    {
        var code = gachaTopParam.GachaCode;
        var slides = gachaTopParam.PortalList.Where(entry => entry.CardCd != "" || entry.ItemCd != "").ToList();
        var textures = new Texture[slides.Count];
        yield return Wait.Together(slides.Select((entry, slide) => pictures.LoadTexture(
            texture => textures[slide] = texture,
            entry.CardCd != "" ? PackageTextureGacha.GetCardBackPath(code, entry.CardCd) : PackageTextureGacha.GetMainPath(code),
            this)));
        cardBackTextureList.AddRange(textures);
        cardRarityList.AddRange(slides.Select(entry =>
            entry.CardCd != "" ? top.CardMaster.GetByCardCd(entry.CardCd)?.Rarity ?? RarityNotExist : RarityNotExist));
    }
}
