namespace Velora.StoryDriver;

/// <summary>The source of a story's commands and the receiver of the reader's choices.</summary>
public interface ICommandProvider
{
    /// <summary>False while the choice is not taken yet; it is then reported again in the next frame.</summary>
    bool OnSelectChoices(SelectItemValue selectedItem);

    void OnAbort();

    /// <summary>Null when there is nothing to run; the driver then asks again in every frame.</summary>
    INovelCommand? GetCommand();
}
