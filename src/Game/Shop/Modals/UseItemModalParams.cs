namespace App.Shop;

/// <summary>What a caller hands in when it opens the use-item modal.</summary>
public class UseItemModalParamBase;

/// <summary>An item of a collect event, used on the event's own screen.</summary>
public sealed class CollectEventUseItemModalParam : UseItemModalParamBase
{
    public string EventCd { get; init; } = "";
    public string ItemName { get; init; } = "";
    public int Before { get; init; }
    public int UseUnitCount { get; init; }
    public string Unit { get; init; } = "";
}

/// <summary>An item of a scenario or rookie event, used on the event's own screen or for the event that the item box judged it by.</summary>
public sealed class ScenarioEventUseItemModalParam : UseItemModalParamBase
{
    public string EventCd { get; init; } = "";

    /// <summary>
    /// The event's points before the use, which a use of its kind's point item raises besides the values that the item's category
    /// names; null where the opener does not know them or the item raises none.
    /// </summary>
    public int? Before { get; init; }

    /// <summary>The values of the item's category that the event does not count, which the dialog leaves out.</summary>
    public IReadOnlyList<ItemBoxConfig.ItemEffectType> LeftOut { get; init; } = [];

    /// <summary>The event counts points per partner, which a use of its love item raises besides the event's own.</summary>
    public bool IsPartnerEvent { get; init; }
}

/// <summary>What the use-item modal hands to its finish callback.</summary>
public class UseItemModalCallbackParamBase;

/// <summary>The answer of using a collect event's item.</summary>
public sealed class CollectEventUseItemModalCallbackParam : UseItemModalCallbackParamBase
{
    public CollectItemUse? CollectItemUse { get; init; }
}

/// <summary>The event bonuses that a use earned, and the category of the item used.</summary>
public sealed class ScenarioEventUseItemModalCallbackParam : UseItemModalCallbackParamBase
{
    public List<string> EventBonusCdList { get; init; } = [];
    public string UseItemCategoryCd { get; init; } = "";

    /// <summary>The event whose bonuses they are: the one that the item raised.</summary>
    public string EventCd { get; init; } = "";
}

/// <summary>
/// The words of the use-item modal's steps where a screen of its own opens it: the confirm and complete titles, the complete step's
/// button, and the title and button of a refused use with the words that replace the server's for a value already at its most.
/// </summary>
public sealed record UseItemModalTitles(
    string ConfirmTitleKey, string CompleteTitleKey, string CompleteButtonKey, string ErrorTitleKey, string? FullErrorKey,
    string ErrorButtonKey = "OK")
{
    /// <summary>The words of a refused use: the server's own, or the full-value words for a value already at its most.</summary>
    public string ErrorText(WWWRecoverableError error) =>
        FullErrorKey is { } key && error.Status is WWWRecoverableError.Statuses.UserParameterMaxError or WWWRecoverableError.Statuses.StaminaMaxError
            ? Localize.Text(key)
            : error.Message;
}
