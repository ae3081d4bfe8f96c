namespace Velora.StoryDriver;

/// <summary>Removes the character from a layer.</summary>
public sealed class ClearCharacterCommand(string layerName) : NovelCommand
{
    public override void Start(NovelContext context) => context.LayerManager.GetLayer<IImageLayer>(layerName)?.Clear();
}
