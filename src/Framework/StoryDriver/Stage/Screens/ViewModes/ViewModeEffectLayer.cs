namespace Velora.StoryDriver;

/// <summary>The layer that holds the view mode.</summary>
public sealed class ViewModeEffectLayer() : StageLayer(LayerNames.ViewModeEffect);
