/*
 * Gives the story tests a stage and the means to play commands on it. Play hands a provider to the
 * stage and keeps the driver it gets back; Context and PagesTurned read from that driver, so they
 * may be used only after a Play, and a later Play replaces what they see.
 */
using Velora.Playtest;
using Velora.StoryDriver;
using Driver = Velora.StoryDriver.StoryDriver;

namespace Velora.Framework.Tests;

/// <summary>A game on the bare stage in which a story driver plays a list of commands.</summary>
public abstract class ReadingTest : IDisposable
{
    protected const string Voice = "BUILDIN_VOICE/1_title_call";

    protected Playthrough Game { get; } = Playthrough.Stage();

    protected Driver Driver { get; private set; } = null!;

    protected NovelContext Context => Driver.Context;

    /// <summary>
    /// A page enters the log when it is passed, so the page now showing is not counted.
    /// </summary>
    protected int PagesTurned => Context.TextLog.Rows.Count;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static INovelCommand[] Pages(int count) =>
        [
            .. Enumerable.Range(1, count)
                .SelectMany(number => CommandList.Page("", $"Page {number} goes on for long enough to be caught typing.")),
        ];

    protected void Play(params IEnumerable<INovelCommand> commands) => Play(new CommandList(commands));

    protected void Play(ICommandProvider provider, UIMode mode = UIMode.Normal) => Driver = Game.Perform(provider, mode);

    /// <summary>
    /// Gives the game clock's advance from this call until the condition holds, not the time of
    /// day.
    /// </summary>
    protected double SecondsUntil(Func<bool> condition)
    {
        var start = Game.Host.Clock.Time;
        return Game.WaitUntil(condition).Host.Clock.Time - start;
    }
}
