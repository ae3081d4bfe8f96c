using AttentionType = App.Shop.ItemBoxConfig.AttentionType;

namespace App.Events;

/// <summary>Helps the kinds' rows say why the item box cannot use one of their items now.</summary>
public static class ItemJudge
{
    /// <summary>The reason of the first rule that holds; null where none does.</summary>
    public static AttentionType? First(params (bool Holds, AttentionType Reason)[] rules) =>
        rules.FirstOrDefault(rule => rule.Holds) is { Holds: true } found ? found.Reason : null;
}
