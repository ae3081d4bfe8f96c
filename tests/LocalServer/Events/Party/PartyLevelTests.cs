using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

/// <summary>What reaching a party level brings: the level's fever, and the early bonus by the moment it was reached.</summary>
public sealed class PartyLevelTests
{
    private const string Ball = "midnight_ball";
    private const long LevelFeverSeconds = 3_600;
    private const long HornSeconds = 1_800;
    private static readonly object AtTheBall = new { event_cd = Ball };

    [Fact]
    public void Reaching_the_level_of_a_fever_starts_it_once_and_a_horn_cannot_be_blown_over_it()
    {
        using var game = JoinedAt(580);
        var below = Status(game);

        var used = UseStreamer(game);
        var reached = Status(game);
        var horn = game.StatusOf("item/use", new { item_cd = "party_horn", item_count = 1 });
        game.Clock.Advance(TimeSpan.FromSeconds(LevelFeverSeconds + 1));
        UseStreamer(game);
        var after = Status(game);

        Assert.Equal((3, ""), ((int)below["party_level"]!, (string?)below["fever_cd"] ?? ""));
        Assert.Equal(610, (int)used["party_point"]!);
        Assert.Equal((4, "midnight_ball_level"), ((int)reached["party_level"]!, (string?)reached["fever_cd"]));
        Assert.Equal(LevelFeverSeconds, (long)reached["fever_end_time"]! - (long)reached["fever_time"]!);
        Assert.Equal("1204", horn);
        Assert.Equal("", (string?)after["fever_cd"] ?? "");
    }

    [Fact]
    public void A_level_reached_during_a_horns_fever_starts_its_own_when_the_horn_stops()
    {
        using var game = new TestServer("party-fever");
        game.User("user/status");
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points = 580);
        var horn = Status(game);

        UseStreamer(game);
        var still = Status(game);
        game.Clock.Advance(TimeSpan.FromSeconds((long)horn["fever_end_time"]! - (long)horn["fever_time"]! + 1));
        var next = Status(game);

        Assert.Equal("midnight_ball_horn", (string?)still["fever_cd"]);
        Assert.Equal(horn["fever_end_time"]!.ToJsonString(), still["fever_end_time"]!.ToJsonString());
        Assert.Equal("midnight_ball_level", (string?)next["fever_cd"]);
        Assert.Equal(HornSeconds + LevelFeverSeconds + 1, (long)next["fever_end_time"]! - (long)horn["fever_time"]!);
    }

    [Fact]
    public void A_level_reached_in_the_fever_a_player_was_laid_down_in_waits_for_it_and_leaves_it_running()
    {
        using var game = JoinedAt(580);
        var laidEnd = game.Server.WithPlayer(context =>
        {
            var held = context.State<EventCalendar>().Events[Ball];
            held.FeverEndsAt = context.Now + (2 * LevelFeverSeconds);
            return held.FeverEndsAt;
        });
        var before = Status(game);

        UseStreamer(game);
        var still = Status(game);
        game.Clock.Advance(TimeSpan.FromSeconds(LevelFeverSeconds + 1));
        var later = Status(game);
        game.Clock.Advance(TimeSpan.FromSeconds(LevelFeverSeconds));
        var next = Status(game);

        Assert.Equal(4, (int)still["party_level"]!);
        Assert.Equal(
            ((string?)before["fever_cd"], laidEnd),
            ((string?)still["fever_cd"], (long)still["fever_end_time"]!));
        Assert.Equal(((string?)before["fever_cd"], laidEnd), ((string?)later["fever_cd"], (long)later["fever_end_time"]!));
        Assert.Equal(("midnight_ball_level", laidEnd + 1, laidEnd + 1 + LevelFeverSeconds),
            ((string?)next["fever_cd"], (long)next["fever_time"]!, (long)next["fever_end_time"]!));
    }

    [Fact]
    public void A_walk_of_the_mini_game_that_reaches_the_level_starts_the_fever_too()
    {
        using var game = JoinedAt(599);
        game.User("party/minigame/top", AtTheBall);

        game.User("party/minigame/exec", new { event_cd = Ball, deck_no = 1, summary_flg = 0 });

        Assert.Equal("midnight_ball_level", (string?)Status(game)["fever_cd"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_early_bonus_goes_by_when_its_level_was_reached_not_by_when_the_player_looks(bool isReachedInTime)
    {
        using var game = JoinedAt(990);
        if (isReachedInTime) UseStreamer(game);
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Ball, EventClock.Ending));
        if (!isReachedInTime) UseStreamer(game);

        var received = Codes(game.User("party/bonus/receive", new { event_cd = Ball, action_type = "item_use" }));
        var presents = PresentCount(game);
        var again = Codes(game.User("party/bonus/receive", new { event_cd = Ball, action_type = "mypage" }));
        var early = game.User("party/bonus/earlylist", AtTheBall)["early_bonus_list"]!.AsArray()
            .Single(row => (string)row!["party_bonus_cd"]! == "party_early_5")!;

        Assert.Contains("party_level_5", received);
        Assert.Equal(isReachedInTime, received.Contains("party_early_5"));
        Assert.Empty(again);
        Assert.Equal((isReachedInTime, 0L), ((int)early["get_flg"]! == 1, (long)early["limit_time"]!));
        Assert.Equal(presents, PresentCount(game));
    }

    [Fact]
    public void The_ranking_shows_each_players_leader_of_the_main_party_deck_in_its_rows_and_at_its_borders_under_a_name_of_their_own()
    {
        using var game = JoinedAt(320);
        var (own, partyLeader) = game.Server.WithPlayer(context =>
        {
            var decks = context.State<PartyDeckState>();
            var everyday = context.State<DeckState>().Main.CardsOf(context)[0];
            var other = context.State<CardAlbum>().Cards.First(card => card.Count > 0 && card.CardCd != everyday).CardCd;
            decks.MainDeckNo = 2;
            decks.Find(2).Cards = [other];
            return (context.Player.FriendCode, other);
        });

        var answer = game.User("party/ranking/list", new { event_cd = Ball, limit = 500 });
        var rows = answer["ranking_list"]!.AsArray();
        var borders = answer["border_ranking_list"]!.AsArray();

        Assert.Equal(partyLeader, Leader(rows.Single(row => (string)row!["friend_search_code"]! == own)!));
        Assert.NotEmpty(borders);
        Assert.All(borders, border => Assert.Equal(
            Leader(rows.Single(row => (int)row!["rank"]! == (int)border!["rank"]!)!), Leader(border!)));
        var guests = rows.Where(row => (string)row!["friend_search_code"]! != own).Select(row => (string)row!["nickname"]!).ToList();
        Assert.Equal(guests.Count, guests.Distinct().Count());
        Assert.DoesNotContain(guests, name => name.Any(char.IsDigit));
        Assert.All(guests, name => Assert.InRange(name.Length, 1, 10));
        static (string First, string Last) Parts(string name) => (name.Split(' ')[0], name[(name.IndexOf(' ') + 1)..]);
        Assert.All(guests.Zip(guests.Skip(1)), pair => Assert.True(
            Parts(pair.First).First != Parts(pair.Second).First && Parts(pair.First).Last != Parts(pair.Second).Last,
            $"neighbours {pair.First} and {pair.Second} share a part of their names"));
        var dancer = rows.First(row => (string)row!["friend_search_code"]! != own)!;
        var everydayLeader = game.User("friend/status", new { friend_search_code = (string)dancer["friend_search_code"]! })
            ["deck_card_info"]!.AsArray().Single(card => (int)card!["position"]! == 1)!["card_cd"]!.ToString();
        Assert.NotEqual(everydayLeader, Leader(dancer));
    }

    [Theory]
    [InlineData(EventClock.Before, "3901")]
    [InlineData(EventClock.Result, "200")]
    [InlineData(EventClock.Closed, "3901")]
    public void The_bonus_check_is_refused_before_and_after_the_event_and_gives_what_was_earned_in_its_ranking(
        EventClock clock, string status)
    {
        using var game = JoinedAt(320);
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, Ball, clock));
        var presents = PresentCount(game);

        var answer = game.Send("user", ("party/bonus/receive", new { event_cd = Ball, action_type = "mypage" }));

        Assert.Equal(status, answer.Status);
        if (status == "200") Assert.Equal(["party_level_3", "party_early_3"], Codes(answer.Data()));
        else Assert.Equal(presents, PresentCount(game));
    }

    private static TestServer JoinedAt(int points)
    {
        var game = new TestServer("party-joined");
        game.User("user/status");
        game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points = points);
        return game;
    }

    /// <summary>One party streamer, with the item list read first so that the use is not taken for the last one asked again.</summary>
    private static JsonNode UseStreamer(TestServer game)
    {
        game.User("item/list");
        return game.User("item/use", new { item_cd = "party_streamer", item_count = 1 });
    }

    private static JsonNode Status(TestServer game) => game.User("party/user/status", AtTheBall);

    private static string Leader(JsonNode row) => (string)row["leader_card_info"]!["card_cd"]!;

    private static List<string> Codes(JsonNode answer) => [.. answer["party_bonus_cds"]!.AsArray().Select(code => (string)code!)];

    private static int PresentCount(TestServer game) => game.User("present/list")["present_list"]!.AsArray().Count;
}
