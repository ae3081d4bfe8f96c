namespace App.Api;

/// <summary>Whether the story was set back to its start.</summary>
public sealed class StoryInit
{
    public bool InitializedFlg { get; init; }
}
