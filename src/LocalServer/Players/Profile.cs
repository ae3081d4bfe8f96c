namespace Velora.LocalServer;

/// <summary>Who a player is, and how far the tutorial has taken them.</summary>
public sealed class Profile
{
    public const int TutorialStart = 1;
    public const int TutorialDone = 9999;

    public string Nickname { get; set; } = "";

    public string Introduction { get; set; } = "";

    /// <summary>"MMdd", or empty until it is told.</summary>
    public string Birthday { get; set; } = "";

    /// <summary>The partner.</summary>
    public string CharaCd { get; set; } = "1";

    public int TutorialId { get; set; } = TutorialStart;

    public int MinigamePoints { get; set; }

    public long CreatedAt { get; set; }

    /// <summary>The last game start; 0 before the first.</summary>
    public long LastLoginAt { get; set; }

    public bool WasCompensated { get; set; }

    public bool IsInTutorial() => TutorialId != TutorialDone;
}
