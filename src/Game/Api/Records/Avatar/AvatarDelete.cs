namespace App.Api;

/// <summary>The player's charm points and gold after selling dress-up items.</summary>
public sealed class AvatarDelete
{
    public string SelectedChara { get; init; } = "";
    public long AvatarP { get; init; }
    public long Gold { get; init; }
}
