using Velora.StoryDriver;

namespace App.Story;

/// <summary>An answer as the ticket knows it: its number, the scene that asked and the scene it leads to.</summary>
public sealed record SelectItemParam(int Id, string SceneCode, string NextSceneCode) : ISelectItemParameter;
