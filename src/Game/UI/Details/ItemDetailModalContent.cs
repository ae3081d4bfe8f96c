/*
 * Builds the body of an item's detail modal: a framed picture and name, then a row of marks and a
 * well of titled values, both hidden at first. ItemDetailModalController constructs it and then
 * calls the Show methods it needs. These append and clear nothing, so values read in call order
 * and a repeated call would add its rows again.
 */
using System.Globalization;

namespace App.UI;

/// <summary>An item's picture and name, below which its marks and values are added.</summary>
public sealed class ItemDetailModalContent : Column
{
    private readonly Row marks = new Row(Space.XS, justify: Align.Center).Hidden();
    private readonly Column values = new(Space.S);
    private readonly Surface well = Panel.Well().Padded(Space.M).Hidden();

    public ItemDetailModalContent(Texture? picture, string name, bool isCard)
        : base(Space.M)
    {
        var image = new Picture(isCard ? PictureFit.Cover : PictureFit.Contain) { Texture = picture };
        Padding = Insets.Symmetric(0, Space.XS);
        Add(
            Panel.Frame(image.Fill(isCard ? 0 : Space.S)).Sized(isCard ? 240 : 200).Aligned(Align.Center),
            Label.Title().Centered().Saying(name),
            marks,
            well.Holding(values));
    }

    public void ShowValues(long charm, int rarity, string obtainingRoute)
    {
        well.Active = true;
        AddValue("ITEM_DETAIL_CHARM", Localize.Format("NUM_COMMA", charm));
        AddValue("ITEM_DETAIL_RARITY", Localize.Format("RARITY_VALUE_WITH_UNIT", ParameterConst.GetRarityMarkNum(rarity)));
        AddValue("ITEM_DETAIL_OBTAINING_ROUTE", obtainingRoute);
    }

    public void ShowMarks(bool hasSecondIllustration, bool hasStory, bool hasSkill)
    {
        marks.Add(
            hasSecondIllustration ? CardMark.SecondIllustration() : null,
            hasStory ? CardMark.Story() : null,
            hasSkill ? CardMark.Skill() : null);
        // The row takes up its place only when at least one of the three flags put a mark in it.
        marks.Active = marks.Children.Count > 0;
    }

    /// <summary>
    /// Leaves the well's visibility alone, so the row is seen only once ShowValues or ShowCondition
    /// has turned the well on; InitCard calls ShowValues first.
    /// </summary>
    public void ShowSkill(int value, Texture? collectItemThumbnail) => AddValue(
        "ITEM_DETAIL_SKILL",
        Localize.Format("GACHA_ITEM_MODAL_SKILL_PARAMETER", value.ToString("N0", CultureInfo.InvariantCulture)),
        collectItemThumbnail is null ? null : new Picture { Texture = collectItemThumbnail }.Sized(48));

    public void ShowCondition(string condition)
    {
        well.Active = true;
        AddValue("ITEM_DETAIL_CONDITION", condition);
    }

    /// <summary>
    /// The count is read before the row goes in, so the first value gets no divider: three values
    /// give row, divider, row, divider, row.
    /// </summary>
    private void AddValue(string titleKey, string value, Node? icon = null) => values.Add(
        values.Children.Count == 0 ? null : Panel.Divider(),
        new Row(Space.S) { Label.Caption(titleKey).Wide(170), Label.Strong().RightAligned().Saying(value).Grow(), icon });
}
