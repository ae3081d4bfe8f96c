namespace App.Cards;

/// <summary>The list of all partners: one of them large, over a tile for each.</summary>
public sealed partial class CharaAllViewController : CharaViewController
{
    /// <summary>The player wants to see the partner at this place of the list.</summary>
    public event Action<int>? Selected;

    public void SetData(IReadOnlyList<Chara> data)
    {
        tiles.ReplaceChildren(data.Select((chara, index) => new CharaGridViewCell(chara, () => Selected?.Invoke(index))));
        Strip.SetData(data);
    }

    public void ShowVisuals() => Strip.ShowVisuals();

    protected override void UpdateControls(Chara chara, bool hasTurned)
    {
        (role.Value, fullName.Value) = (chara.Master.Attribute.ToUpperInvariant(), chara.Master.CharaFullName);
        foreach (var (index, tile) in tiles.Children.OfType<CharaGridViewCell>().Index())
        {
            tile.IsInView = index == Strip.ActiveDataIndex;
        }
    }
}
