using Velora.StoryDriver;

namespace App.Story;

/// <summary>A ticket that starts in the middle: it first restores what the skipped scenes left running.</summary>
public sealed class SceneResumeContext : ICommandProvider
{
    private readonly StoryTicket ticket;
    private Queue<INovelCommand?> replay = [];

    /// <param name="lastSceneCode">Empty starts at the first scene.</param>
    public SceneResumeContext(StoryTicket ticket, string lastSceneCode, int selectionId)
    {
        this.ticket = ticket;
        ticket.ReserveChoice(selectionId);
        if (lastSceneCode != "")
        {
            ticket.SetSceneCode(lastSceneCode);
        }
    }

    public Bgm? BgmData { get; set; }

    /// <summary>The sound that loops.</summary>
    public Se? SeData { get; set; }

    public List<AnimationEffect> AnimationEffects { get; } = [];

    public CutIn? CutInData { get; set; }

    public List<Popup> Popups { get; } = [];

    /// <summary>Once the context is filled, and before the driver gets it.</summary>
    public void Prepare() => replay = new(
    [
        .. AnimationCommandGenerator.Generate(AnimationEffects, Popups),
        .. SoundCommandGenerator.GenerateBgm(BgmData),
        .. SoundCommandGenerator.GenerateSe(SeData),
        .. CutinCommandGenerator.Restore(CutInData),
    ]);

    public INovelCommand? GetCommand() => replay.TryDequeue(out var command) ? command : ticket.GetCommand();

    public bool OnSelectChoices(SelectItemValue selectedItem) => ticket.OnSelectChoices(selectedItem);

    public void OnAbort() => ticket.OnAbort();
}
