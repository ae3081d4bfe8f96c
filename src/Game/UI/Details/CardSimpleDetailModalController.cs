namespace App.UI;

/// <summary>
/// A short read-only view of another player's card: its long picture, name, charm, rarity and where it is obtained, with marks for
/// a second illustration, stories and a skill in effect.
/// </summary>
public sealed class CardSimpleDetailModalController : DialogHolder
{
    private readonly CommonModalController commonModalController = [];

    public CardSimpleDetailModalController() => Add(commonModalController);

    public static class LocalizeKey
    {
        public const string Title = "CARD_SIMPLE_DETAIL_MODAL_TITLE";
        public const string NumComma = "NUM_COMMA";
        public const string RarityValue = "RARITY_VALUE_WITH_UNIT";
    }

    public bool IsShowing() => commonModalController.IsShowing();

    /// <param name="charmParameter">The charm to show, which is the holder's and not the master's.</param>
    /// <param name="cardSkillInfo">Not needed for what this view shows.</param>
    /// <param name="canIllustChange">Whether the picture is of the second illustration; the mark follows the card itself.</param>
    public void Show(CardMst.Card cardMstInfo, int charmParameter, CardSkill? cardSkillInfo, bool canIllustChange)
    {
        var isSkill = cardMstInfo.IsAvailableSkill(ServerClock.Now);
        StartTask(LoadThen(cardMstInfo.CardCd, canIllustChange, picture => Show(
            cardMstInfo.Name, charmParameter, cardMstInfo.Rarity, cardMstInfo.GetSituation, picture,
            isStoryIcon: cardMstInfo.CardStoryList.Count > 0, cardMstInfo.IllustChangeFlg, isSkill)));
    }

    public void Show(
        string name, int charm, int rarity, string getSituation, Texture? thumbnail, bool isStoryIcon, bool isIllustChange, bool isSkill)
    {
        commonModalController.SetupBegin(ButtonLayout.None, Localize.Text(LocalizeKey.Title), showCloseButton: true);
        var content = commonModalController.SetupViewContent(ModalSize.Middle, new ItemDetailModalContent(thumbnail, name, isCard: true));
        content.ShowValues(charm, rarity, getSituation);
        content.ShowMarks(isIllustChange, isStoryIcon, isSkill);
        commonModalController.Show(reShow: false, isFit: true);
    }

    /// <summary>Waits for the load's end, since a missing picture never calls back.</summary>
    private IEnumerator LoadThen(string cardCd, bool isChange, Action<Texture?> show)
    {
        using var hold = this.HoldInput("loading the card's picture");
        Texture? picture = null;
        var packages = PackageDataManager.Instance;
        var wasLoaded = packages.IsLoadPackage(Package.TextureCard);
        if (!wasLoaded) yield return packages.LoadPackageCoroutine([Package.TextureCard], isAutoUnload: false);
        if (packages.FindPackage<PackageTextureCard>() is { } cards)
        {
            yield return cards.LoadLongThumbnail(texture => picture = texture, cardCd, this, isChange);
        }

        if (!wasLoaded) packages.UnloadPackage([Package.TextureCard]);
        show(picture);
    }
}
