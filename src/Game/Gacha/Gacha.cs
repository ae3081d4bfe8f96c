namespace App.Gacha;

/// <summary>
/// One draw as it travels from the top to the animation and the result: its prizes, what their duplicates became, the tab it came
/// from, and the masters that show them. It owns none of these.
/// </summary>
public sealed class Gacha
{
    /// <summary>From the answer of a draw.</summary>
    public Gacha(
        string gachaCode,
        GachaExec gachaExec,
        PresentMst presentMst,
        CardMst cardMst,
        AvatarMst avatarMst,
        ItemMst itemMst,
        CharaMst charaMst,
        int index)
    {
        (GachaCode, PresentMaster, CardMasters, AvatarMaster, ItemMaster, CharaMaster, Index) =
            (gachaCode, presentMst, cardMst, avatarMst, itemMst, charaMst, index);
        TakeLists(gachaExec);
    }

    /// <summary>A draw again, on the masters and tab of the draw before.</summary>
    public Gacha(string gachaCode, Gacha gacha, GachaExec gachaExec)
    {
        (GachaCode, PresentMaster, CardMasters, AvatarMaster, ItemMaster, CharaMaster, Index) =
            (gachaCode, gacha.PresentMaster, gacha.CardMasters, gacha.AvatarMaster, gacha.ItemMaster, gacha.CharaMaster, gacha.Index);
        TakeLists(gachaExec);
    }

    /// <summary>A draw that the player left undecided. It comes without voice unlocks, and always from the card tab.</summary>
    public Gacha(
        HoldGachaResultInfo holdGachaInfo, CardMst cardMaster, AvatarMst avatarMaster, ItemMst itemMaster, PresentMst presentMaster,
        CharaMst charaMaster)
    {
        (GachaCode, PresentMaster, CardMasters, AvatarMaster, ItemMaster, CharaMaster, Index) =
            (holdGachaInfo.GachaCd, presentMaster, cardMaster, avatarMaster, itemMaster, charaMaster, GachaMode.Card);
        (PresentList, SynthesisCardList, ConvertGoldCardList, PeriodFlg) =
            (holdGachaInfo.PresentList, holdGachaInfo.SynthesisCardList, holdGachaInfo.ConvertGoldCardList, holdGachaInfo.PeriodFlg);
    }

    /// <summary>A held draw, on the masters that the title loaded for it.</summary>
    public static Gacha FromHeld(HoldGachaResultInfo held)
    {
        var api = ApiRequestManager.Instance;
        return new Gacha(
            held,
            api.GetMasterClassData<CardMst>(),
            api.GetMasterClassData<AvatarMst>(),
            api.GetMasterClassData<ItemMst>(),
            api.GetMasterClassData<PresentMst>(),
            api.GetMasterClassData<CharaMst>());
    }

    public string GachaCode { get; }

    public CardMst CardMasters { get; }

    public AvatarMst AvatarMaster { get; }

    public ItemMst ItemMaster { get; }

    public PresentMst PresentMaster { get; }

    public CharaMst CharaMaster { get; }

    /// <summary>The tab page the draw came from, one of <see cref="GachaMode"/>.</summary>
    public int Index { get; }

    public IReadOnlyList<GachaExec.PresentInfo> PresentList { get; private set; } = [];

    public IReadOnlyList<SynthesisCard> SynthesisCardList { get; private set; } = [];

    public IReadOnlyList<ConvertGoldCard> ConvertGoldCardList { get; private set; } = [];

    public IReadOnlyList<GachaExec.UnlockVoiceInfo> UnlockVoiceList { get; private set; } = [];

    public bool PeriodFlg { get; }

    /// <summary>The present that a prize was drawn as.</summary>
    public PresentMst.Present? HitPresentOf(GachaExec.PresentInfo prize) => PresentMaster.GetByPresentItemCd(prize.HitPresentCode);

    /// <summary>The card that a prize was drawn as, or null for an avatar item or an item.</summary>
    public CardMst.Card? CardOf(GachaExec.PresentInfo prize) =>
        HitPresentOf(prize) is { Type: PresentMst.TypeCode.Card } present ? CardMasters.GetByCardCd(present.CardCd) : null;

    public int MarksOf(GachaExec.PresentInfo prize) => ParameterConst.GetRarityMarkNum(prize.Rarity);

    private void TakeLists(GachaExec answer) => (PresentList, SynthesisCardList, ConvertGoldCardList, UnlockVoiceList) =
        (answer.PresentList, answer.SynthesisCardList, answer.ConvertGoldCardList, answer.UnlockVoiceList);
}

/// <summary>The tab pages of the gacha top.</summary>
public static class GachaMode
{
    public const int Card = 0;
    public const int Avatar = 1;
    public const int Coin = 2;
}
