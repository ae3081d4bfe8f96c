/*
 * Builds the stage that the draw plays on: a GachaEffect for each step, the slots and contents
 * that carry the prizes, and the tap and skip buttons. Layout fills the effect fields through the
 * builder methods, and each builder joins a background, its nodes and a timed clip. The
 * backgrounds are created without a texture and noted in backgroundSlots, from which
 * LoadBackgrounds later fills them. The effects start hidden; the staging switches them on one
 * step at a time, so Layout must have run before anything touches Effects.
 */
namespace App.Gacha;

public sealed partial class GachaAnimationController
{
    private const int TenSlots = 10;

    /// <summary>
    /// A list for each code, because effects share pictures: GachaBgTwoCd serves five of them and
    /// GachaBgThreeCd two, yet each code is loaded once. A code passed to Background must have a
    /// key here, or the lookup throws.
    /// </summary>
    private readonly Dictionary<string, List<Picture>> backgroundSlots = new()
    {
        [PackageTextureGachaAnimation.GachaBgZeroCd] = [],
        [PackageTextureGachaAnimation.GachaBgZeroOverFourCd] = [],
        [PackageTextureGachaAnimation.GachaBgOneCd] = [],
        [PackageTextureGachaAnimation.GachaBgOneOverFourCd] = [],
        [PackageTextureGachaAnimation.GachaBgTwoCd] = [],
        [PackageTextureGachaAnimation.GachaBgThreeCd] = [],
    };

    private readonly List<GachaCardAvatarSelectController> oneDisplaySlots = [new()];
    /// <summary>
    /// Made up front whatever the number of prizes; SetFaceDownBacks finds no slot for a prize past
    /// the tenth and passes it over.
    /// </summary>
    private readonly List<GachaCardAvatarSelectController> tenDisplaySlots =
        [.. Enumerable.Range(0, TenSlots).Select(_ => new GachaCardAvatarSelectController())];
    /// <summary>
    /// The open contents are reused: SetCardOpenImageEffect fills the fitting one again before each
    /// prize is opened.
    /// </summary>
    private readonly GachaAnimCardOpenContent cardOpenContent = new();
    private readonly GachaAnimCardOpenContent avatarItemOpenContent = new();
    private readonly GachaAnimParams ssrOpenContent = new();
    private readonly CommonButton allTapButton;
    private readonly CommonButton skipButton;
    private readonly GachaAnimationSePlayer sePlayer;
    private readonly CommonText tapHint = TapHint();
    private readonly Node tapHintChip;

    /// <summary>
    /// Null until Layout assigns them.
    /// </summary>
    private GachaEffect castleEffect = null!;
    private GachaEffect castleOver4Effect = null!;
    private GachaEffect roseEffect = null!;
    private GachaEffect roseOver4Effect = null!;
    private GachaEffect mirrorEffect = null!;
    private GachaEffect mirrorSSREffect = null!;
    private GachaEffect oneCardDisplayEffect = null!;
    private GachaEffect tenCardDisplayEffect = null!;
    private GachaEffect cardOpenEffect = null!;
    private GachaEffect avatarItemOpenEffect = null!;
    private GachaEffect cardOpenSSREffect = null!;

    public GachaAnimationController()
    {
        sePlayer = new GachaAnimationSePlayer(this);
        // Fills the stage, but takes taps only while SetActiveAllTapButton has it on. The back key
        // calls the same handler without the button, so the handler itself checks PlayIndex.
        allTapButton = Button.Bare(() => OnClickAllTapButton()).Fill().Named("tap").Hidden();
        allTapButton.PlaySoundType = CommonButton.SePlayType.None;
        allTapButton.GlowsOnHover = false;
        tapHintChip = Panel.Chip(tapHint).At(Anchor.Bottom, 0, Space.XL).Hidden();
        skipButton = Button.Quiet("GACHA_SKIP", SkipAnimation, "skip").At(Anchor.TopRight, -Space.M, -Space.M).Hidden();
    }

    /// <summary>
    /// Read afresh from the fields on each use. EffectObjectAllDisable hides what is listed here,
    /// so an effect left out would stay on screen after a skip.
    /// </summary>
    private IEnumerable<GachaEffect> Effects =>
    [
        castleEffect, castleOver4Effect, roseEffect, roseOver4Effect, mirrorEffect, mirrorSSREffect, oneCardDisplayEffect,
        tenCardDisplayEffect, cardOpenEffect, avatarItemOpenEffect, cardOpenSSREffect,
    ];

    protected override Node Layout()
    {
        castleEffect = Castle("castle", PackageTextureGachaAnimation.GachaBgZeroCd, "GACHA_CASTLE_TEXT");
        castleOver4Effect = Castle("castle over4", PackageTextureGachaAnimation.GachaBgZeroOverFourCd, "GACHA_CASTLE_OVER4_TEXT");
        roseEffect = Rose("rose", PackageTextureGachaAnimation.GachaBgOneCd, 6);
        roseOver4Effect = Rose("rose over4", PackageTextureGachaAnimation.GachaBgOneOverFourCd, 10);
        mirrorEffect = Mirror("mirror", PackageTextureGachaAnimation.GachaBgTwoCd, Palette.Mist);
        mirrorSSREffect = Mirror("mirror ssr", PackageTextureGachaAnimation.GachaBgThreeCd, Palette.Lantern);
        oneCardDisplayEffect = OneDisplay();
        tenCardDisplayEffect = TenDisplay();
        cardOpenEffect = Open("card open", cardOpenContent);
        avatarItemOpenEffect = Open("avatar item open", avatarItemOpenContent);
        cardOpenSSREffect = SsrOpen();
        return new Shape(Palette.Night)
        {
            Effects,
            tapHintChip,
            allTapButton,
            skipButton,
        };
    }

    /// <summary>
    /// Registers the picture as it creates it; the texture arrives when the load for its code ends.
    /// </summary>
    private Picture Background(string code) =>
        new Picture(PictureFit.Cover).Fill().With(picture => backgroundSlots[code].Add(picture));

    private GachaEffect Castle(string name, string code, string textKey)
    {
        var gate = Panel.Night(new Column(Space.S, Align.Center)
        {
            new AtlasImage("lantern", 96),
            Label.Title(textKey).Centered(),
            Label.Caption("GACHA_TAP_TO_GO_ON").Centered(),
        }).Wide(560).At(Anchor.Center, 0, -120);
        // Plays on activation, since GachaEffectStart only switches the castle on and then waits
        // for a tap, not for the end of the clip.
        var clip = new Clip("Castle", 0.8f).Fade(gate, 0, 1, 0, 0.6f).Zoom(gate, 0.9f, 1, 0, 0.8f, Ease.OutBack);
        return new GachaEffect(name, clip, startsOnActivation: true) { Background(code), gate };
    }

    private GachaEffect Rose(string name, string code, int petals)
    {
        var background = Background(code);
        // Sizes repeat as 48, 64, 80.
        var roses = Enumerable.Range(0, petals).Select(i => new AtlasImage("heart_filled", 48 + i % 3 * 16)).ToList();
        var clip = new Clip("Rose", 1.2f).Fade(background, 0, 1, 0, 0.3f);
        foreach (var (i, rose) in roses.Index())
        {
            // Spreads the roses evenly from -300 to 300: six stand 120 apart, at -300, -180, -60,
            // 60, 180 and 300. Max keeps a single rose from dividing zero by zero, which would
            // give NaN.
            var x = -300 + 600f * i / Math.Max(1, petals - 1);
            // Each rose sets off 0.05 after the one before and drifts inwards to 0.6 of its x, so
            // one from -300 ends at -180. It begins to fade 0.6 into its fall.
            clip.Move(rose, new Vector2(x, -700), new Vector2(x * 0.6f, 300 + i % 4 * 60), 0.05f * i, 0.9f, Ease.OutQuad)
                .Fade(rose, 1, 0, 0.05f * i + 0.6f, 0.4f);
        }

        return new GachaEffect(name, clip) { background, roses.Select(rose => rose.At(Anchor.Center)) };
    }

    private GachaEffect Mirror(string name, string code, Color ring)
    {
        var background = Background(code);
        var circle = new Shape { StrokeColor = ring, StrokeWidth = 8 }.Rounded().Sized(520).At(Anchor.Center);
        // The ring grows from 104 to 832 across and fades during the second half.
        var clip = new Clip("Mirror", 1.0f).Fade(background, 0, 1, 0, 0.2f).Zoom(circle, 0.2f, 1.6f, 0, 1.0f, Ease.OutQuad)
            .Fade(circle, 1, 0, 0.5f, 0.5f);
        return new GachaEffect(name, clip) { background, circle };
    }

    private GachaEffect OneDisplay()
    {
        var slot = oneDisplaySlots[0].Sized(360, 510).At(Anchor.Center);
        // The sound comes at 0.3, when the fade is complete and the zoom is halfway.
        var clip = new Clip("OneDisplay", 0.6f).Zoom(slot, 0.3f, 1, 0, 0.6f, Ease.OutBack).Fade(slot, 0, 1, 0, 0.3f)
            .Event(0.3f, () => sePlayer.PlaySEForGachaItemThumbnails(0));
        return new GachaEffect("one display", clip) { Background(PackageTextureGachaAnimation.GachaBgTwoCd), slot };
    }

    private GachaEffect TenDisplay()
    {
        // Five columns put the ten slots in two rows.
        var grid = new Grid(5, Space.S, 180) { tenDisplaySlots }.Wide(680).At(Anchor.Center);
        var clip = new Clip("TenDisplay", 1.3f);
        foreach (var (i, slot) in tenDisplaySlots.Index())
        {
            var index = i;
            // Slots follow each other by 0.08: the last starts at 0.72 and is settled by 1.02,
            // within the clip's 1.3.
            clip.Fade(slot, 0, 1, 0.08f * i, 0.3f).Zoom(slot, 0.5f, 1, 0.08f * i, 0.3f, Ease.OutBack)
                .Event(0.08f * i + 0.01f, () => sePlayer.PlaySEForGachaItemThumbnails(index));
        }

        return new GachaEffect("ten display", clip) { Background(PackageTextureGachaAnimation.GachaBgTwoCd), grid };
    }

    /// <summary>The back turns away and the prize turns in, like a card turned over; its plate rises under it as it lands.</summary>
    private GachaEffect Open(string name, GachaAnimCardOpenContent content)
    {
        var holder = content.Sized(400, 560).At(Anchor.Center, 0, 80);
        var plate = content.Plate.Sized(560, 96).At(Anchor.Center, 0, -270);
        // The back narrows to nothing by 0.3, then the face widens until 0.6. The short track at 0
        // flattens the face first, because the content is reused and the last open left it at full
        // width. The event reads selectIndex when it fires, so it follows the prize being opened.
        var clip = new Clip("Open", 1.0f)
            .Track(0, 0.3f, t => content.Back.Scale = new Vector2(1 - t, 1))
            .Track(0, 0.01f, _ => content.Face.Scale = new Vector2(0, 1))
            .Track(0.3f, 0.3f, t => content.Face.Scale = new Vector2(t, 1))
            .Event(0.3f, () => sePlayer.PlaySEForGachaItemThumbnails(selectIndex))
            .Zoom(holder, 1, 1.05f, 0.6f, 0.2f)
            .Zoom(holder, 1.05f, 1, 0.8f, 0.2f)
            .Fade(plate, 0, 1, 0.55f, 0.35f)
            .Move(plate, new Vector2(0, -300), new Vector2(0, -270), 0.55f, 0.35f, Ease.OutQuad);
        return new GachaEffect(name, clip) { Background(PackageTextureGachaAnimation.GachaBgTwoCd), holder, plate };
    }

    /// <summary>What the player may tap for, under what waits: the castle says it on its own gate.</summary>
    private static CommonText TapHint() => Label.Body().OneLine().Centered();

    private GachaEffect SsrOpen()
    {
        // The sign slides in by 0.6, the picture fades in from 0.6 to 1.4, and the voice starts as
        // it is complete. The plate is full at 1.7; a tap counts only after the clip ends, as
        // PlayThen waits for it.
        var clip = new Clip("SsrOpen", 2.2f)
            .Fade(ssrOpenContent.GachaMainImage, 0, 1, 0.6f, 0.8f)
            .Fade(ssrOpenContent.Plate, 0, 1, 1.2f, 0.5f)
            .Move(ssrOpenContent.GachaSignImage, new Vector2(-800, Space.Footer), new Vector2(0, Space.Footer), 0, 0.6f, Ease.OutExpo)
            .Event(0.1f, sePlayer.PlaySEForSSRCard)
            .Event(1.4f, sePlayer.PlayVoiceForSSR);
        return new GachaEffect("card open ssr", clip) { Background(PackageTextureGachaAnimation.GachaBgThreeCd), ssrOpenContent.Fill() };
    }
}
