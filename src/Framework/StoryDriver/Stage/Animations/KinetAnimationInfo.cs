namespace Velora.StoryDriver;

/// <summary>An animation's code and the name of its object in the story-effect bundle.</summary>
public sealed record KinetAnimationInfo(string Cd, string PrefabName, int LoopCount);
