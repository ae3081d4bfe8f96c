/*
 * Ends a scene with its choice, or with nothing when there is none or its view type is None. An
 * option whose id matches the reserved one is answered at once by a forced selection; otherwise
 * the speech and all options go into a list or touch command.
 */
using Velora.StoryDriver;
using SelectionViewType = App.Api.StoryTicketMst.Scenes.SelectionViewType;

namespace App.Story;

/// <summary>Makes the command for the choice that a scene ends with: a list, spots to touch, or the answer given before.</summary>
public static class SelectCommandGenerator
{
    public static IEnumerable<INovelCommand> Generate(StorySceneData scene, int reservedSelectionId) =>
        scene.Choice is { SelectionViewType: not SelectionViewType.None } choice ? [CreateCommand(scene, choice, reservedSelectionId)] : [];

    private static INovelCommand CreateCommand(StorySceneData scene, Choices choice, int reservedSelectionId)
    {
        var isTouch = choice.SelectionViewType == SelectionViewType.TouchSelect;
        if (choice.Find(reservedSelectionId) is { } reserved)
        {
            return new ForceSelectCommand(ValueOf(reserved));
        }

        var speech = scene.Speech;
        var data = new DefaultSelectItemData(speech.Text, speech.Speaker, speech.VoiceName, [.. choice.Options.Select(ValueOf)]);
        return isTouch ? new TouchSelectCommand(data) : new SelectCommand(data);

        // Serves both the forced answer and the options on offer, so both carry the same scene
        // code and next scene. Positions are passed on for touch choices alone.
        SelectItemValue ValueOf(SelectOption option)
        {
            var answer = new SelectItemParam(option.Id, scene.Code, option.NextScene);
            return isTouch ? new(option.Text, answer, option.PositionX, option.PositionY) : new(option.Text, answer);
        }
    }
}
