namespace App.StoryResults;

/// <summary>The words of the question before an outfit mission is cleared.</summary>
public sealed class AvatarMissionChallengeConfirm : Column
{
    private readonly CommonText titleText = Label.Strong().Centered();
    private readonly CommonText messageText = Label.Body().Centered();

    public AvatarMissionChallengeConfirm()
        : base(Space.M, Align.Center) => Add(new AtlasImage("dress", 96), titleText, messageText);

    public void SetUp(string title, string message) => (titleText.Value, messageText.Value) = (title, message);
}
