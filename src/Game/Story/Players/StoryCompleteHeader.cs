/*
 * Builds both labels once and leaves them blank until Setup gives them their words, with the
 * accent tone kept for the two premium types.
 */
namespace App.Story;

/// <summary>The title of a screen that follows a story.</summary>
public sealed class StoryCompleteHeader : Node
{
    private readonly CommonText titleText = Label.Title().Centered();
    private readonly CommonText subTitleText = Label.Caption().Centered();

    public StoryCompleteHeader() => Add(Panel.Night(new Column(Space.XS) { Panel.Flanked(titleText), subTitleText }));

    public void Setup(StoryCompleteType type, string mainTitle, string subTitle)
    {
        var isPremium = type is StoryCompleteType.NormalPremium or StoryCompleteType.EventPremium;
        titleText.Saying(mainTitle).Toned(isPremium ? Tone.Accent : Tone.Default);
        // An empty subtitle hides its label; a later call with text shows it again.
        subTitleText.Saying(subTitle).Active = subTitle != "";
    }
}
