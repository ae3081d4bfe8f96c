namespace App.Api;

/// <summary>The first-use guides that the player has seen.</summary>
public sealed class TutorialGetFirstUse
{
    public List<string> KeyNameList { get; init; } = [];
}
