namespace App.UI;

/// <summary>The award for clearing a partner's routes, which grows in three steps. Hidden before the first clear.</summary>
public sealed class ClearAwardIcon : AtlasImage
{
    private static readonly int[] IconThresholdList = [0, 1, 3, 7];

    public ClearAwardIcon(float size = SpriteAtlas.Grid)
        : base(size: size) => Active = false;

    public void SetClearCount(int count)
    {
        var step = Array.FindLastIndex(IconThresholdList, threshold => threshold <= count);
        (Active, SpriteName) = step > 0 ? (true, $"common_chara_root_{step}") : (false, "");
    }
}
