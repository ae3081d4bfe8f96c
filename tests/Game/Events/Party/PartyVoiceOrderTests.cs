using App.Api;
using App.Events;

namespace Velora.Game.Tests;

public sealed class PartyVoiceOrderTests
{
    [Fact]
    public void One_character_goes_round_in_list_order_and_a_new_level_goes_on_from_its_second_line()
    {
        var order = new PartyVoiceOrder(isShuffled: false, _ => 0);
        order.Replace(Lines("a", "b", "c"));

        var first = Take(order, 4);
        order.Replace(Lines("c", "b", "a"));
        var same = order.Next()!.VoiceCd;
        order.Replace(Lines("x", "y", "z"));

        Assert.Equal(["a", "b", "c", "a"], first);
        Assert.Equal("b", same);
        Assert.Equal("y", order.Next()!.VoiceCd);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Several_characters_never_say_the_same_line_twice_running(int count)
    {
        var random = new Random(7);
        var order = new PartyVoiceOrder(isShuffled: true, random.Next);
        order.Replace(Lines([.. Enumerable.Range(0, count).Select(index => $"{index}")]));

        var said = Take(order, 200);

        Assert.All(said.Zip(said.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(count, said.Distinct().Count());
    }

    [Fact]
    public void No_lines_say_nothing()
    {
        var order = new PartyVoiceOrder(isShuffled: true, _ => 0);
        order.Replace([]);

        Assert.Null(order.Next());
    }

    private static List<string> Take(PartyVoiceOrder order, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => order.Next()!.VoiceCd)];

    private static List<VoiceMst.Voice> Lines(params string[] codes) => [.. codes.Select(code => new VoiceMst.Voice { VoiceCd = code })];
}
