namespace App.UI;

/// <summary>A star for each mark of a rarity.</summary>
public sealed class RarityMarks(float size = 36) : Row
{
    public void SetRarity(int rarity)
    {
        DestroyChildren();
        Add(Enumerable.Range(0, ParameterConst.GetRarityMarkNum(rarity)).Select(_ => new AtlasImage("star_filled", size)));
    }
}
