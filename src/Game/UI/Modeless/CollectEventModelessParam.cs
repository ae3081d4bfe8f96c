namespace App.UI;

/// <summary>
/// Where an event's item was, or can be, gathered: the event's title stands above the message, which so need not repeat it. Only a
/// find leads on when tapped.
/// </summary>
/// <param name="isSpentSince">Whether the event's items have been spent since the notice was asked for.</param>
public sealed class CollectEventModelessParam(
    string title, string message, bool getFlg, Texture? thumbnail, Action? onClickAction, Func<bool>? isSpentSince = null)
    : AbstructModelessParam(title, message, thumbnail, onClickAction)
{
    /// <summary>A find that waited while the items were spent is not told after: the count it added has already gone.</summary>
    internal override bool IsStale => getFlg && isSpentSince?.Invoke() == true;

    internal override string Icon => "star";

    internal override bool OpensOnTap => getFlg;

    /// <summary>A note of what was gathered stays true; one of the items held holds only until they are spent.</summary>
    internal override bool IsMomentary => !getFlg;

    internal override Node? CreateBadge() => getFlg ? Panel.Tag(Label.Small("COLLECT_EVENT_MODELESS_GET").OneLine()) : null;
}
