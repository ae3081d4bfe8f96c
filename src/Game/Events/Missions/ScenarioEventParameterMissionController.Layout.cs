/*
 * Builds the page of the love-point mission: the character, the speech, the gauge with the points
 * held and required, and the row of actions. The constructor calls BuildLayout once, after it has
 * made the walks button, which the row takes in. Every action button is added here, and Show later
 * decides by Active which of them appear.
 */
using App.Story;
using App.StoryResults;

namespace App.Events;

public sealed partial class ScenarioEventParameterMissionController
{
    private const float ActionHeight = 112;

    private readonly CharacterViewController characterView = [];
    private readonly CommonButton serifSectionButton = Button.Card(null).Named("message");
    private readonly CommonText nameText = Label.Small().OneLine();
    private readonly CommonText serifText = Label.Body().Literal();
    private readonly CommonText myParamText = Label.Caption().OneLine();
    private readonly CommonText requiredText = Label.Caption().OneLine();
    private readonly CommonText myValueText = Label.Title().OneLine();
    private readonly CommonText requiredValueText = Label.Title().OneLine().RightAligned();
    private readonly GaugeView gaugeView = new();
    /// <summary>
    /// Made in the constructor, since its click handler is an instance method and a field
    /// initializer cannot refer to one.
    /// </summary>
    private readonly MinigameButtonView minigameButtonView;
    private readonly CommonButton challengeButton = Button.Positive("STORY_MISSION_PARAMETER_CHALLENGE", icon: "check");
    private readonly CommonButton itemButton = Button.Secondary("STORY_MISSION_PARAMETER_USE_ITEM", icon: "gift").Sized(272, ActionHeight);

    // Where walks bring none of the mission's love, the items are the way to it, and stand as the main button.
    private readonly CommonButton mainItemButton = Button.Positive("STORY_MISSION_PARAMETER_USE_ITEM", icon: "gift").Named("use items");
    /// <summary>
    /// Hidden until Show finds the player's status to be in a fever.
    /// </summary>
    private readonly Surface feverIcon = Panel.Tag(new Row(Space.XS) { new AtlasImage("dice", 28), Label.Small("SCENARIO_EVENT_FEVER").OneLine() }).Hidden();

    private void BuildLayout()
    {
        challengeButton.OnClick = () => StartTask(ChallengeMission());
        (itemButton.OnClick, mainItemButton.OnClick) = (OnItemButton, OnItemButton);
        // Show leaves at most two of the four: items and challenge when clearable, items and walks
        // when short and walks count, the main item button alone otherwise.
        var actions = new Row(Space.S)
        {
            itemButton,
            mainItemButton.Tall(ActionHeight).Grow(),
            minigameButtonView.Tall(ActionHeight).Grow(),
            challengeButton.Tall(ActionHeight).Grow(),
        };
        Add(
            new Page(Backdrop.Viaduct),
            characterView.Sized(0).At(Anchor.Center, 0, 150),
            feverIcon.At(Anchor.TopLeft, Space.Side, -Space.Header - Space.M),
            ParameterMissionLayout.Footing(ParameterMissionLayout.Speech(serifSectionButton, serifText, nameText, PlayVoice), Standing(), actions));
    }

    /// <summary>
    /// The spacer keeps the player's points at the left and the required ones at the right.
    /// </summary>
    private Column Standing() => new(Space.XS)
    {
        gaugeView,
        new Row(Space.S) { myParamText, myValueText, new Spacer(), requiredText, requiredValueText },
    };
}
