using Velora.StoryDriver;

namespace App.Story;

/// <summary>A scene that only plays one ticket, for links in banners, notices and web pages. It is not recorded in the history.</summary>
[Scene(SceneConst.Name.SimpleStoryPlayerScene)]
public sealed class SimpleStoryPlayerSceneController : FeatureScene
{
    /// <param name="doneCallback">Runs behind the cover however the play ends, and must lead to another scene.</param>
    public static void ChangeScene(string storyTicketCode, Action doneCallback) =>
        SceneChange.To(SceneConst.Name.SimpleStoryPlayerScene, new SceneParam(storyTicketCode, doneCallback), isAddScene: false);

    protected override IEnumerator Reveal()
    {
        var param = Argument<SceneParam>() ?? new SceneParam("", CommonUI.GotoTitleScene);
        CommonStoryPlayerController.PlayInPlace(param.StoryTicketCode, this, param.DoneCallback, UIMode.Collection);
        yield break;
    }

    /// <summary>The ticket, and what follows it.</summary>
    public sealed record SceneParam(string StoryTicketCode, Action DoneCallback);
}
