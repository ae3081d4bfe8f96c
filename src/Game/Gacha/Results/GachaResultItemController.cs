using System.Globalization;
using App.Avatar;

namespace App.Gacha;

/// <summary>
/// One prize of a result: its picture, and marks for a new prize, a duplicate that raised an owned card's charm, voices that a
/// duplicate unlocked, and the gold that a spare card became. A traded prize turns over to what was given for it.
/// </summary>
public sealed class GachaResultItemController : Node
{
    private readonly Animator upDownAnimator = new();

    public GachaResultItemController(float size, AvatarResourceLoadManager avatarResources)
    {
        AvatarThumbnail = new AvatarThumbnailController(avatarResources) { Scale = new Vector2(size / AvatarThumbnailController.Side) };
        CoinCountText = Label.Small().OneLine().Toned(Tone.Accent);
        NewObj = Panel.Tag(Label.Small("CARD_MARK_NEW").OneLine()).At(Anchor.TopLeft, -4, 6).Hidden();
        AddVoiceObj = Panel.Chip(new AtlasImage("voice", 24)).Padded(4, 4).Hidden();
        CardCharmUpObj = Panel.Chip(new Row(2) { new AtlasImage("heart_filled", 22), new AtlasImage("up", 22) }).Named("charm up").Hidden();
        var coin = Panel.Chip(new Row(2) { new AtlasImage("coin", 22), CoinCountText }).Padded(Space.XS, 4);
        upDownAnimator.AddClips(new Clip("ChangeUpCountTrigger", 0.5f).Zoom(CardCharmUpObj, 0.6f, 1, 0, 0.5f, Ease.OutBack));
        this.Sized(size, size).Add(
            Panel.Frame(ItemImage.Fill()).Fill(),
            CardThumbnail.Fill().Hidden(),
            AvatarThumbnail.At(Anchor.Center).Hidden(),
            NewObj,
            // A duplicate that adds voices also raises a charm: the two marks stand side by side, the voices' one round to fit, and
            // the gold a spare copy became stands on a line of its own above them, all within the tile's frame.
            new Column(4, Align.Center) { coin.Hidden(), new Row(4) { AddVoiceObj, CardCharmUpObj } }.At(Anchor.Bottom, 0, 8),
            upDownAnimator);
        CoinCountText.Parent!.Parent!.Active = false;
    }

    public Picture ItemImage { get; } = new(PictureFit.Cover);

    /// <summary>The card's badges, of which only the synthesis count shows here.</summary>
    public CardThumbnail CardThumbnail { get; } = new();

    public AvatarThumbnailController AvatarThumbnail { get; }

    public Node NewObj { get; }

    public CommonText CoinCountText { get; }

    public Node AddVoiceObj { get; }

    public Node CardCharmUpObj { get; }

    public bool IsTurnAction { get; private set; }

    public void SetupCoinText(int coinCount)
    {
        if (coinCount < 1) return;

        CoinCountText.Value = Localize.Text(ParameterConst.LocalizeKey.PlusString) + Numbers.Grouped(coinCount);
        CoinCountText.Parent!.Parent!.Active = true;
    }

    public void CardThumbnailSetUp(int synthesisCount)
    {
        (CardThumbnail.Active, AvatarThumbnail.Active) = (true, false);
        CardThumbnail.Set(null, null, synthesisCount, isInvalidSkillIcon: false, isInvalidSkillActiveIcon: true, isInvalidStoryIcon: false);
        CardThumbnail.SkillIcon.Active = CardThumbnail.StoryIcon.Active = false;

        // The prize's own picture lies below; the overlay lends it only the count, not its empty frame.
        CardThumbnail.Children[0].Visible = false;
    }

    public void AvatarThumbnailSetUp(AvatarMst.Avatar mst)
    {
        (CardThumbnail.Active, AvatarThumbnail.Active) = (false, true);
        AvatarThumbnail.InitAvatarThumbnail(mst);
    }

    public void ItemThumbnailSetUp() => (CardThumbnail.Active, AvatarThumbnail.Active) = (false, false);

    public void SetActiveDuplicateImage(bool isActive)
    {
        CardCharmUpObj.Active = isActive;
        if (isActive) VisibleUpAnimation();
    }

    public void VisibleUpAnimation() => upDownAnimator.SetTrigger("ChangeUpCountTrigger");

    /// <summary>A quarter turn away, the new picture, and a quarter turn back, a second each.</summary>
    public void TurnItemImage(Texture changeSprite) => StartTask(Turn(changeSprite));

    private IEnumerator Turn(Texture changeSprite)
    {
        IsTurnAction = true;
        yield return ItemImage.TweenValue(1, 0, 1, t => ItemImage.Scale = new Vector2(t, 1));
        ItemImage.Texture = changeSprite;
        yield return ItemImage.TweenValue(0, 1, 1, t => ItemImage.Scale = new Vector2(t, 1));
        IsTurnAction = false;
    }
}
