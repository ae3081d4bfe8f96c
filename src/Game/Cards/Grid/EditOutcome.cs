namespace App.Cards;

/// <summary>What a tap on a home slot, a deck position or a card of the grid came to.</summary>
public enum EditOutcome
{
    Ignored,
    Selected,
    Deselected,

    /// <summary>The tap breaks a rule, such as emptying the first place, or names a greyed-out card; the error modal is shown.</summary>
    Refused,

    /// <summary>A locked position that can be opened, such as a party deck's support position; nothing changed.</summary>
    Locked,

    /// <summary>Places changed, and the selection is cleared.</summary>
    Changed,
}
