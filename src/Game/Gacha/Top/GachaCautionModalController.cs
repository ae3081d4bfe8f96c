namespace App.Gacha;

/// <summary>How much gold a spare card of each rarity becomes.</summary>
public sealed class GachaCautionModalController : CommonModalController
{
    public const int MinRarity = 2;
    public const int MaxRarity = 5;

    public void SetupBegin() => SetupBegin(ButtonLayout.None, Localize.Text("GACHA_ANNOUCE_TITLE"), showCloseButton: true);

    /// <summary>Four rows, two to five marks, whatever the list holds; a rarity that it lacks shows no gold.</summary>
    public void SetupViewContent(IReadOnlyList<GachaList.ConvertGoldListInfo> info) => SetupViewContent(ModalSize.Large, new Column(Space.S)
    {
        Label.Body("GACHA_ANNOUCE_EVENT"),
        Enumerable.Range(MinRarity, MaxRarity - MinRarity + 1).Select(marks =>
        {
            var rarity = ParameterConst.GetMarkNumRarity(marks);
            var gold = info.FirstOrDefault(row => row.Rarity == rarity);
            return Panel.Well(new Row(Space.S)
            {
                Label.Strong().OneLine().Saying(Localize.Format("RARITY_VALUE_WITH_UNIT", marks)).Grow(),
                new AtlasImage("coin", 32),
                Label.Strong().OneLine().Saying(gold is null ? "" : Localize.Format("COIN_COUNT", gold.GoldCount)),
            }).Named($"rarity {marks}");
        }),
    });

    public void Show() => Show(reShow: false, isFit: true);
}
