using Velora.StoryDriver;

namespace App.Story;

/// <summary>One playable piece of a chapter. It walks its scenes and hands the driver their commands, one at a time.</summary>
public sealed class StoryTicket : ICommandProvider
{
    public const int EmptySelectionId = -1;

    private readonly OrderedDictionary<string, StorySceneData> scenes = [];
    private readonly IEnumerator<INovelCommand?> commands;
    private string nextSceneCode;
    private int reservedSelectionId;
    private SelectItemParam? refusedAnswer;

    /// <summary>Of two scenes with the same code, the first holds.</summary>
    public StoryTicket(string code, string chapterCode, string nextTicketCode, bool hasMission, IReadOnlyList<StorySceneData> sceneList)
    {
        (Code, ChapterCode, NextTicketCode, HasMission) = (code, chapterCode, nextTicketCode, hasMission);
        foreach (var scene in sceneList)
        {
            scenes.TryAdd(scene.Code, scene);
        }

        nextSceneCode = FirstSceneCode = sceneList is [var first, ..] ? first.Code : "";
        commands = Walk();
    }

    public event Action<StorySceneData>? OnSceneStart;

    public event Action? OnFinished;

    public event Action? OnAborted;

    public string Code { get; }

    public string ChapterCode { get; }

    public string NextTicketCode { get; }

    public bool HasMission { get; }

    public string FirstSceneCode { get; }

    public IReadOnlyDictionary<string, StorySceneData> Scenes => scenes;

    public bool HasSelection => scenes.Values.Any(scene => scene.Choice is not null);

    /// <summary>Asked in every frame until it accepts the reader's answer. Without it, every answer is accepted.</summary>
    public Func<SelectItemParam, bool>? OnSelectItem { get; set; }

    /// <summary>While set, each scene begins by pausing the driver.</summary>
    public bool ForceToPause { get; set; } = true;

    public bool IsFinished { get; private set; }

    public bool IsAborted { get; private set; }

    /// <summary>Null when the ticket's own code, its chapter's or its successor's is missing.</summary>
    /// <param name="masterDict">The same ticket as loose data, from which the popups are read.</param>
    public static StoryTicket? Create(IStoryTicketMst ticket, IReadOnlyDictionary<string, object?> masterDict, ICharaMst charaMaster) =>
        ticket is { TicketCd: not "", StoryChapterCd: not "", NextTicketCd: not "" }
            ? new StoryTicket(
                ticket.TicketCd,
                ticket.StoryChapterCd,
                ticket.NextTicketCd,
                hasMission: ticket.MissionFlg == 1,
                [.. ticket.SceneList.Select(scene => StorySceneData.Create(scene, masterDict, charaMaster))])
            : null;

    /// <summary>Every choice that offers this answer takes it without asking.</summary>
    public void ReserveChoice(int selectionId) => reservedSelectionId = selectionId;

    public void SetSceneCode(string sceneCode) => nextSceneCode = sceneCode;

    public INovelCommand? GetCommand()
    {
        if (IsAborted || IsFinished)
        {
            return null;
        }

        if (commands.MoveNext())
        {
            return commands.Current;
        }

        StopLoopingSounds();
        IsFinished = true;
        OnFinished?.Invoke();
        return null;
    }

    public bool OnSelectChoices(SelectItemValue selectedItem)
    {
        if (selectedItem.Parameter is not SelectItemParam answer)
        {
            return false;
        }

        if (scenes.ContainsKey(answer.NextSceneCode))
        {
            nextSceneCode = answer.NextSceneCode;
            return OnSelectItem?.Invoke(answer) ?? true;
        }

        // An answer that leads nowhere is refused. The driver offers it until it is taken, so the second time it ends the ticket.
        var isRepeated = answer == refusedAnswer;
        (nextSceneCode, refusedAnswer) = ("", answer);
        return isRepeated;
    }

    public void OnAbort()
    {
        StopLoopingSounds();
        IsAborted = true;
        OnAborted?.Invoke();
    }

    private static void StopLoopingSounds() => CriWareManager.Instance.Sound.StopLoop(SoundChannelKind.Se);

    /// <summary>The next scene is settled as a scene starts, so that an answer given in it can replace it.</summary>
    private IEnumerator<INovelCommand?> Walk()
    {
        while (nextSceneCode != "" && scenes.TryGetValue(nextSceneCode, out var scene))
        {
            nextSceneCode = scene.NextSceneCode;
            OnSceneStart?.Invoke(scene);
            foreach (var command in GenerateDriverCommandService.GetCommands(scene, reservedSelectionId, () => ForceToPause))
            {
                yield return command;
            }
        }
    }
}
