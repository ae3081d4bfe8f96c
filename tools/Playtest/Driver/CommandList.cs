using Velora.StoryDriver;

namespace Velora.Playtest;

/// <summary>A story that is nothing but a list of commands.</summary>
public sealed class CommandList(params IEnumerable<INovelCommand> commands) : ICommandProvider
{
    private readonly Queue<INovelCommand> remaining = new(commands);

    /// <summary>Every report of a choice, taken or not.</summary>
    public List<SelectItemValue> Reports { get; } = [];

    /// <summary>How many reports are turned down before one is taken.</summary>
    public int Refusals { get; init; }

    /// <summary>The commands of one page as a reader meets it.</summary>
    public static INovelCommand[] Page(string speaker, string message, string voice = "", float autoPlay = 0) =>
    [
        new WindowCommand(true),
        new TextCommand("page", speaker, message, voice),
        new WaitAsyncCommand(),
        new WaitUserInteractionCommand(autoPlay),
    ];

    /// <summary>A choice whose answers are numbered from 1.</summary>
    public static DefaultSelectItemData Choice(string speaker, string message, params (string Text, int X, int Y)[] answers) =>
        new(message, speaker, "", [
            .. answers.Select((answer, index) => new SelectItemValue(answer.Text, new Answer(index + 1), answer.X, answer.Y)),
        ]);

    public INovelCommand? GetCommand() => remaining.TryDequeue(out var next) ? next : null;

    public bool OnSelectChoices(SelectItemValue selectedItem)
    {
        Reports.Add(selectedItem);
        return Reports.Count > Refusals;
    }

    public void OnAbort() => remaining.Clear();

    private sealed record Answer(int Id) : ISelectItemParameter;
}
