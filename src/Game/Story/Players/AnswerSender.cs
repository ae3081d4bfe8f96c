namespace App.Story;

/// <summary>
/// Tells the server a play's first answer; later ones are not its business. An answer that fails is not sent again: the error
/// notice leads to the title.
/// </summary>
public sealed class AnswerSender(Node host)
{
    private StoryAnswerSceneRequest? request;

    public bool IsBusy => request is { IsBusy: true };

    /// <summary>An answer was given that the server has not taken.</summary>
    public bool IsUnconfirmed => request is { IsSucceeded: false };

    /// <summary>To be asked in every frame; true once the server has the answer.</summary>
    public bool RequestAnswerScene(SelectItemParam answer)
    {
        if (request is null)
        {
            request = new StoryAnswerSceneRequest();
            host.StartTask(request.Request(answer.SceneCode, answer.Id));
        }

        return request.IsSucceeded;
    }
}
