/*
 * Turns a panel's count and the count it needs into a notice that carries either the running count
 * as its mark or the cleared tag as its badge, never both, since both follow OpensOnTap.
 */
namespace App.UI;

/// <summary>The progress of a panel. Only a cleared one leads on when tapped.</summary>
public sealed class PanelChallengeModelessParam(string message, long currentCount, long clearCount, Action? onClickAction)
    : AbstructModelessParam(Localize.Text("PANEL_CHALLENGE_MODELESS_TITLE"), message, null, onClickAction)
{
    internal override string Icon => "grid";

    /// <summary>
    /// Reaching the count is enough: 10 of 10 opens, 9 of 10 does not.
    /// </summary>
    internal override bool OpensOnTap => currentCount >= clearCount;

    internal override string Words => $"{base.Words}\n{currentCount}/{clearCount}";

    internal override Node? CreateMark() =>
        OpensOnTap ? null : Label.Strong().OneLine().Saying(Localize.Format("NUM_SEPARATOR", currentCount, clearCount));

    internal override Node? CreateBadge() => OpensOnTap ? Panel.Tag(Label.Small("PANEL_CHALLENGE_MODELESS_CLEARED").OneLine()) : null;
}
