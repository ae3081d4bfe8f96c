/*
 * Creates the screen's widgets as fields and places them once in BuildLayout, which the
 * constructor calls. The widgets hold no player data at that point: Show later fills in texts and
 * gauge and decides which buttons are active, and ShowCollectFever sets the two fever marks.
 */
using App.Story;

namespace App.StoryResults;

public sealed partial class ParameterMissionController
{
    private const float ActionHeight = 112;

    private readonly SelectCharaBg charaBg = new(new Page(Backdrop.Compartment), new Page(Backdrop.Corridor));
    private readonly CharacterViewController characterView = [];
    /// <summary>
    /// Gets its tap handler and its contents from ParameterMissionLayout.Speech.
    /// </summary>
    private readonly CommonButton serifSectionButton = Button.Card(null).Named("message");
    private readonly CommonText nameText = Label.Small().OneLine();
    private readonly CommonText serifText = Label.Body().Literal();
    private readonly CommonText myValueText = Label.Title().OneLine();
    private readonly CommonText requiredValueText = Label.Title().OneLine().RightAligned();
    private readonly GaugeView gaugeView = new();
    /// <summary>
    /// A field initialiser cannot refer to the instance, so this handler has to stay static.
    /// </summary>
    private readonly MinigameButtonView minigameButtonView = new(OnMinigameButton);
    private readonly CommonButton challengeButton = Button.Positive("STORY_MISSION_PARAMETER_CHALLENGE", icon: "check");
    private readonly Surface minigameFeverMark = FeverMark("dice", "STORY_MISSION_MINIGAME_FEVER");
    private readonly Surface storyFeverMark = FeverMark("book", "STORY_MISSION_STORY_FEVER");

    /// <summary>
    /// Starts hidden and stays so unless the fever callback turns it on.
    /// </summary>
    private static Surface FeverMark(string icon, string key) =>
        Panel.Tag(new Row(Space.XS) { new AtlasImage(icon, 28), Label.Small(key).OneLine() }).Hidden();

    private void BuildLayout()
    {
        // Set here and not at the field, because ChallengeMission and StartTask need the instance.
        challengeButton.OnClick = () => StartTask(ChallengeMission());
        // The last two buttons both grow, but Show activates just one of them, so that one takes
        // the width left beside the item button.
        var actions = new Row(Space.S)
        {
            Button.Secondary("STORY_MISSION_PARAMETER_USE_ITEM", OnItemButton, "gift").Sized(272, ActionHeight),
            minigameButtonView.Tall(ActionHeight).Grow(),
            challengeButton.Tall(ActionHeight).Grow(),
        };
        Add(
            charaBg,
            characterView.Sized(0).At(Anchor.Center, 0, 150),
            new Column(Space.XS, Align.Start) { minigameFeverMark, storyFeverMark }.At(Anchor.TopLeft, Space.Side, -Space.Header - Space.M),
            ParameterMissionLayout.Footing(ParameterMissionLayout.Speech(serifSectionButton, serifText, nameText, PlayVoice), Standing(), actions));
    }

    /// <summary>
    /// The spacer pushes the required value to the right edge, opposite the player's own.
    /// </summary>
    private Column Standing() => new(Space.XS)
    {
        gaugeView,
        new Row(Space.S)
        {
            Label.Caption("STORY_MISSION_PARAMETER_MY_VALUE").OneLine(),
            myValueText,
            new Spacer(),
            Label.Caption("STORY_MISSION_PARAMETER_REQUIRED_VALUE").OneLine(),
            requiredValueText,
        },
    };
}
