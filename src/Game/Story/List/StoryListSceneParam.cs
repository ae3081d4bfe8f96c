namespace App.Story;

/// <summary>Asks the story scene for a chapter list: the partner's to read, or any character's to look through.</summary>
public sealed record StoryListSceneParam(bool EnablePlayStory = true, string? CharaCd = null, bool IsCollection = false);
