namespace App.UI;

/// <summary>
/// Where an event's item was, or can be, gathered: the event's title stands above the message, which so need not repeat it. Only a
/// find leads on when tapped.
/// </summary>
public sealed class CollectEventModelessParam(string title, string message, bool getFlg, Texture? thumbnail, Action? onClickAction)
    : AbstructModelessParam(title, message, thumbnail, onClickAction)
{
    internal override string Icon => "star";

    internal override bool OpensOnTap => getFlg;

    /// <summary>A note of what was gathered stays true; one of the items held holds only until they are spent.</summary>
    internal override bool IsMomentary => !getFlg;

    internal override Node? CreateMark() => getFlg ? Panel.Tag(Label.Small("COLLECT_EVENT_MODELESS_GET").OneLine()) : null;
}
