namespace App.Social;

/// <summary>The length rule of a message: 1 to 50 characters as the player sees them, blanks at the ends counted but not alone.</summary>
public static class FriendMessageValidator
{
    public const int MaxLength = 50;

    /// <summary>Why a message may not be sent.</summary>
    public enum Fault
    {
        None,
        Short,
        Over,
    }

    /// <summary>A message of blanks is too short, whatever its length.</summary>
    public static Fault Validate(string message)
    {
        if (new UnicodeUtil(message.Trim()).Length < 1) return Fault.Short;
        return new UnicodeUtil(message).Length > MaxLength ? Fault.Over : Fault.None;
    }
}
