namespace Velora.StoryDriver;

/// <summary>The name of an image layer and its origin, in fractions of the stage's size from its centre.</summary>
public readonly record struct ImageLayerInfo(string Name, Vector2 Center = default);
