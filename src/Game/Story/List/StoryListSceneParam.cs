namespace App.Story;

/// <summary>Asks the story scene for a chapter list: the partner's to read, or any character's to look through.</summary>
/// <param name="OffersChoice">Whether a route or epilogue choice that is due opens on arrival; it waits for a tap on its heading when the
/// player came back with the back key.</param>
public sealed record StoryListSceneParam(bool EnablePlayStory = true, string? CharaCd = null, bool IsCollection = false, bool OffersChoice = true);
