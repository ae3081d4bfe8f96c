/*
 * Checks the order in which voice lines are picked, first on the bare chooser and then through
 * EventTopVoices. The chooser from Shuffled keeps state between calls and is told the last index,
 * the count and whether this is the first pick.
 */
using App.Api;
using App.Events;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class PartyVoiceOrderTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Several_characters_never_say_the_same_line_twice_running_and_say_every_line(int count)
    {
        // A fixed seed makes the 200 picks the same on each run.
        var choose = PartyVoiceOrder.Shuffled(new Random(7).Next);
        var said = new List<int>();
        // Each pick is fed back as the last one, starting from -1, and only turn 0 is marked as
        // the first.
        for (var (last, turn) = (-1, 0); turn < 200; turn++) said.Add(last = choose(last, count, turn == 0));

        Assert.All(said.Zip(said.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(count, said.Distinct().Count());
    }

    [Fact]
    public void The_first_line_of_new_lines_is_the_first_of_its_order_even_where_the_old_lines_last_stood()
    {
        var rising = 0;
        var choose = PartyVoiceOrder.Shuffled(_ => rising++);

        // The calls run left to right on one chooser. The first must return 0 although 0 was also
        // the last index, because a new set of lines starts its order afresh.
        Assert.Equal((0, 2), (choose(0, 3, true), choose(0, 3, false)));
    }

    [Fact]
    public void Lines_of_a_new_level_go_on_from_their_second_and_the_same_lines_again_change_nothing()
    {
        using var game = Playthrough.Stage();
        var voices = new EventTopVoices();
        voices.SetLines(Lines("a", "b", "c"));

        // The same codes in another order count as the same lines, so the old order stays and "a"
        // is still first. Only the new codes below replace them.
        voices.ReplaceLines(Lines("c", "b", "a"));
        var kept = (voices.LastVoiceNumber, voices.Lines[0].VoiceCd);
        voices.ReplaceLines(Lines("x", "y", "z"));

        Assert.Equal((-1, "a"), kept);
        Assert.Equal("y", voices.Lines[voices.Choose(voices.LastVoiceNumber, voices.Lines.Count, voices.IsFirstVoicePlay)].VoiceCd);
    }

    private static List<VoiceMst.Voice> Lines(params string[] codes) => [.. codes.Select(code => new VoiceMst.Voice { VoiceCd = code })];
}
