using Velora.StoryDriver;

namespace App.Story;

/// <summary>
/// The player that any screen opens over itself. It calls back with the screen covered, as the player goes: the caller locks input
/// for itself while it uncovers.
/// </summary>
public class CommonStoryPlayerController : StoryPlayerControllerBase
{
    private string ticketCode = "";
    private List<Node> hidden = [];
    private Action? onEndOfPlayStory;
    private Action? onReturnOfPlayStory;
    private Action? onFailureOfPlayStory;

    /// <summary>The answer that choices take without asking.</summary>
    public int SelectionId { get; init; }

    /// <summary>Whether the reader's answer goes to the server.</summary>
    public bool IsRequestAnswer { get; init; }

    protected override string TicketCode => ticketCode;

    /// <summary>Plays a story that can be skipped in place of a screen, and calls back however it ends.</summary>
    /// <param name="keptPackages">The screen's own packages, which the play must not unload.</param>
    public static void PlayInPlace(
        string ticketCode, Node screen, Action onEnd, UIMode uiMode = UIMode.Normal, IReadOnlyList<Package>? keptPackages = null)
    {
        var player = new CommonStoryPlayerController
        {
            SkipButtonType = SkipButtonType.Skip,
            UIMode = uiMode,
            KeptPackages = keptPackages ?? [],
        };
        SystemSoundManager.Instance.StopVoice();
        PackageDataManager.Instance.RemoveUnloadPackageQueue(player.KeptPackages);
        player.Play(ticketCode, screen, onEnd);
    }

    /// <summary>The play begins in the next frame. A player without a parent joins the scene.</summary>
    /// <param name="disableObject">Inactive while the story plays; of a scene, its children are.</param>
    /// <param name="onEnd">The story has been read.</param>
    /// <param name="onReturn">The reader has left. By default, <paramref name="onEnd"/>.</param>
    /// <param name="onFailure">The story could not be prepared. By default, <paramref name="onReturn"/>.</param>
    public void Play(string ticket, Node? disableObject, Action? onEnd, Action? onReturn = null, Action? onFailure = null)
    {
        (ticketCode, onEndOfPlayStory, onReturnOfPlayStory) = (ticket, onEnd, onReturn ?? onEnd);
        onFailureOfPlayStory = onFailure ?? onReturnOfPlayStory;
        IEnumerable<Node> inTheWay = disableObject is Scene scene ? scene.Children : disableObject is null ? [] : [disableObject];
        hidden = [.. inTheWay.Where(node => node.Active && !IsWithin(node))];
        hidden.ForEach(node => node.Active = false);
        HoldPlayback("about to play");
        if (Parent is null)
        {
            SetParent(disableObject?.FindInParents<Scene>() ?? Host.Scenes.ActiveScene);
        }
    }

    protected override ICommandProvider GetCommandProviderFromTicket(StoryTicket ticket)
    {
        ticket.OnSelectItem = IsRequestAnswer ? Answers.RequestAnswerScene : null;
        ticket.ReserveChoice(SelectionId);
        return ticket;
    }

    protected override void AbortByError() => EndPlayStory(onFailureOfPlayStory);

    protected override void ReturnToTop() => EndPlayStory(onReturnOfPlayStory);

    protected override void GoToFinishReadingScene() => EndPlayStory(onEndOfPlayStory);

    private void EndPlayStory(Action? callback)
    {
        EndPlay();
        StartTask(OnceAnswered(Close(callback)));
    }

    private IEnumerator Close(Action? callback)
    {
        yield return CommonUI.FadeOutAndWait();
        GiveBackKeyBack();
        Destroy();
        hidden.ForEach(node => node.Active = true);
        callback?.Invoke();
    }
}
