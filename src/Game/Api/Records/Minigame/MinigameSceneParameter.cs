namespace App.Api;

/// <summary>What the mini game's screens, and the deck editors they open, hand one another as the scene's argument.</summary>
public class MinigameSceneParameter
{
    public MinigameType MinigameType { get; set; } = MinigameType.Normal;

    /// <summary>
    /// The event that the walks are for, of the kind's event kind; null for everyday walks, and for a collect walk until the top has found
    /// the collect event.
    /// </summary>
    public EventRef? Event { get; set; }

    /// <summary>
    /// A deck number from 1 to 4, or -1 for none. Toward a deck editor it is the editor's page index, and back again that index + 1.
    /// </summary>
    public int InitialDeckNo { get; set; } = -1;

    /// <summary>Whose card is rented; empty for nobody.</summary>
    public string FriendSearchCode { get; set; } = "";

    public MinigameTop.RentalFriendInfo? DefaultTopRentalUser { get; set; }

    /// <summary>The card rental's tab to restore: 1 the followed players, 2 the guests, 0 none.</summary>
    public int KeepCardRentalTab { get; set; }

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    public float KeepCardRentalScrollPosition { get; set; } = 1.0f;

    public List<OtherUserStatus>? KeepCardRentalGuestUserStatusList { get; set; }

    /// <summary>Whether the party deck editor opens on its support positions, as it does again after keys opened some.</summary>
    public bool KeepPartyDeckSupportTab { get; set; }
}
