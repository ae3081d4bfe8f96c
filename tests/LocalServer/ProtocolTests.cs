/*
 * Checks the rules that hold for requests whatever their action: the envelope and its header,
 * batches that succeed or fail as a whole, the hosts, origins and media types that are served,
 * identities, the cache stamp, planned faults and failures inside an endpoint. The base class
 * supplies Game, which sends the requests, and World, whose files the server reads. Many tests try
 * to save the name Wren and then read the nickname in a fresh request, so they tell whether an
 * action took effect and not just which status came back.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Velora.LocalServer.Tests;

public sealed class ProtocolTests : SmallWorldTest
{
    /// <summary>
    /// A valid piece of JSON to splice into the envelopes below, so that a refusal there can come
    /// only from the header. It is a constant because attribute arguments must be.
    /// </summary>
    private const string Status = """ "requests":[{"action":"user/status","data":{}}] """;

    [Fact]
    public void A_batch_runs_in_order_and_each_action_answers_what_it_saw()
    {
        // The same action stands before and after the write: the first answer must still show the
        // blank name and the third the new one, which proves both the order and that answers are
        // not worked out at the end.
        var reply = Game.Send("user", ("user/status", null), ("user/savename", new { name = "Wren" }), ("user/status", null));

        Assert.Equal("", (string?)reply.Data(0)["nickname"]);
        Assert.Equal("Wren", (string?)reply.Data(2)["nickname"]);
        Assert.Equal(Game.Clock.Seconds, (long)reply.Header["timestamp"]!);
        Assert.Equal(1, (int)reply.Header["in_tutorial"]!);
        Assert.Equal("false", reply.Headers["Mainte-Mode"]);
    }

    /// <summary>
    /// In each case the name is saved first and the second action fails: a birthday on 30 February,
    /// an action that does not exist, and item/mst, which is served under the master path and not
    /// under user.
    /// </summary>
    [Theory]
    [InlineData("user/savebirthday", "0213")]
    [InlineData("no/such/action", "0101")]
    [InlineData("item/mst", "0101")]
    public void A_refusal_undoes_the_whole_batch(string action, string status)
    {
        var reply = Game.Send("user", ("user/savename", new { name = "Wren" }), (action, new { birthday = "0230" }));

        Assert.Equal((HttpStatusCode.BadRequest, status), (reply.HttpStatus, reply.Status));
        // Read in a new batch, since the refused one carries no proof of what was stored.
        Assert.Equal("", (string?)Game.User("user/status")["nickname"]);
    }

    [Fact]
    public void The_count_of_batches_goes_on_after_the_oldest_are_forgotten()
    {
        // Five more than the server remembers: Received drops to the latest 200 while ReceivedEver
        // goes on to 205. Code that waits for a new batch must therefore watch ReceivedEver, as
        // the length of Received stops growing.
        for (var i = 0; i < 205; i++) Game.User("user/status");

        Assert.Equal(200, Game.Server.Received.Count);
        Assert.Equal(205, Game.Server.ReceivedEver);
    }

    /// <summary>
    /// The first four bodies fail by their shape (no JSON, no object, no requests, an action that
    /// is not text) and get 0101. The others carry a valid request under a header whose encryption
    /// type, uuid or iv is not accepted, and get 0002.
    /// </summary>
    [Theory]
    [InlineData("{not json", "0101")]
    [InlineData("[]", "0101")]
    [InlineData("""{"header":{},"requests":[]}""", "0101")]
    [InlineData("""{"header":{},"requests":[{"action":7,"data":{}}]}""", "0101")]
    [InlineData($$"""{"header":{"request_encrypt_type":1},{{Status}}}""", "0002")]
    [InlineData($$"""{"header":{"request_encrypt_type":0,"uuid":"' OR 1=1"},{{Status}}}""", "0002")]
    [InlineData($$"""{"header":{"request_encrypt_type":2,"uuid":"AAAA","iv":"AAAA"},{{Status}}}""", "0002")]
    [InlineData($$"""{"header":{"request_encrypt_type":2,"uuid":null,"iv":"AAAAAAAAAAAAAAAAAAAAAA=="},{{Status}}}""", "0002")]
    public void A_bad_envelope_is_refused(string body, string status)
    {
        Assert.Equal(status, Game.Post("api/user", new StringContent(body, Encoding.UTF8, "application/json")).Status);
        // A refused envelope is not counted among the batches received.
        Assert.Empty(Game.Server.Received);
    }

    /// <summary>
    /// A Host passes by its name alone, whatever its port, but the whole name must match:
    /// localhost.example and 127.0.0.1.example are refused despite their beginnings. An Origin must
    /// match in scheme, loopback host and port, so https or port 1 is refused.
    /// </summary>
    [Theory]
    [InlineData("Host", "localhost", HttpStatusCode.OK)]
    [InlineData("Host", "velora.localhost:1", HttpStatusCode.OK)]
    [InlineData("Host", "127.0.0.2", HttpStatusCode.OK)]
    [InlineData("Host", "[::1]:1", HttpStatusCode.OK)]
    [InlineData("Host", "rebound.example:{port}", HttpStatusCode.Forbidden)]
    [InlineData("Host", "localhost.example", HttpStatusCode.Forbidden)]
    [InlineData("Host", "127.0.0.1.example", HttpStatusCode.Forbidden)]
    [InlineData("Origin", "http://127.0.0.1:{port}", HttpStatusCode.OK)]
    [InlineData("Origin", "http://localhost:{port}", HttpStatusCode.OK)]
    [InlineData("Origin", "https://127.0.0.1:{port}", HttpStatusCode.Forbidden)]
    [InlineData("Origin", "http://127.0.0.1:1", HttpStatusCode.Forbidden)]
    [InlineData("Origin", "http://site.example", HttpStatusCode.Forbidden)]
    [InlineData("Origin", "null", HttpStatusCode.Forbidden)]
    public void Only_the_game_and_the_servers_own_pages_are_served(string header, string value, HttpStatusCode expected)
    {
        World.Write("files/a.txt", "a");
        // The port is known only once the server runs, so the attribute values hold a placeholder
        // for it.
        value = value.Replace("{port}", $"{new Uri(Game.Server.BaseUrl).Port}", StringComparison.Ordinal);
        // A file and an action are both asked for, since the rule must cover reading as well as
        // writing.
        HttpRequestMessage[] requests =
        [
            new(HttpMethod.Get, Game.Server.BaseUrl + "files/a.txt"),
            new(HttpMethod.Post, Game.Server.BaseUrl + "api/user") { Content = Game.Envelope(("user/savename", new { name = "Wren" })) },
        ];
        // Added without validation so that the text goes out as written, not checked by the client
        // first.
        foreach (var request in requests) request.Headers.TryAddWithoutValidation(header, value);

        Assert.All(requests, request => Assert.Equal(expected, Game.Exchange(request).HttpStatus));
        Assert.Equal(expected == HttpStatusCode.OK ? "Wren" : "", (string?)Game.User("user/status")["nickname"]);
    }

    /// <summary>
    /// The media type is compared without regard to case, and a charset is accepted if it is UTF-8.
    /// A body without a type is refused like one of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("application/json", HttpStatusCode.OK)]
    [InlineData("Application/JSON; charset=UTF-8", HttpStatusCode.OK)]
    [InlineData("application/json; charset=iso-8859-1", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("text/plain", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("application/x-www-form-urlencoded", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("multipart/form-data; boundary=b", HttpStatusCode.UnsupportedMediaType)]
    [InlineData(null, HttpStatusCode.UnsupportedMediaType)]
    public void Only_a_json_body_is_read(string? mediaType, HttpStatusCode expected)
    {
        var batch = Game.Envelope(("user/savename", new { name = "Wren" }));
        var token = new StringContent("""{"uuid":"A","fcm_token":"t"}""") { Headers = { { "orrin_access_key", "push-key" } } };
        foreach (var body in new[] { batch, token })
        {
            // StringContent sets a type of its own, so null has to be assigned to send none.
            body.Headers.ContentType = mediaType is null ? null : MediaTypeHeaderValue.Parse(mediaType);
        }

        Assert.Equal(expected, Game.Post("api/user", batch).HttpStatus);
        Assert.Equal(expected, Game.Post("token", token).HttpStatus);
        Assert.Equal(expected == HttpStatusCode.OK ? "Wren" : "", (string?)Game.User("user/status")["nickname"]);
    }

    [Fact]
    public void An_oversized_request_is_refused()
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Game.Server.BaseUrl + "api/user");
        // 5 << 20 is 5,242,880 bytes. The JSON type is set so that the size, not the media type,
        // is what gets refused.
        request.Content = new ByteArrayContent(new byte[5 << 20]) { Headers = { ContentType = new("application/json") } };
        // The client then waits for the server's consent before sending the body, so it can read
        // the refusal instead of failing in the middle of the upload.
        request.Headers.ExpectContinue = true;

        Assert.Equal("0101", Game.Exchange(request).Status);
    }

    [Fact]
    public void Each_identity_is_one_player_who_outlives_the_server()
    {
        Assert.Equal(1, (int)Game.User("user/gamestart")["init_user_flg"]!);
        Game.User("user/savename", new { name = "Wren" });
        // The flag falls from 1 to 0 and the name stays, so the player was read back from storage
        // and not made anew.
        Game.Restart();

        Assert.Equal(0, (int)Game.User("user/gamestart")["init_user_flg"]!);
        Assert.Equal("Wren", (string?)Game.User("user/status")["nickname"]);

        Game.Identity = Guid.NewGuid().ToString();
        Assert.Equal("", (string?)Game.User("user/status")["nickname"]);
    }

    [Fact]
    public void A_moved_device_plays_as_the_other_player()
    {
        Game.User("user/savename", new { name = "Wren" });
        var friendCode = Game.Server.WithPlayer(context => context.Player.FriendCode);
        Game.Identity = Guid.NewGuid().ToString();
        // The new identity has to call first: it needs a player of its own to move from, and
        // WithPlayer works as the player who called last.
        Game.User("user/access");

        Game.Server.WithPlayer(context =>
            context.Players.MoveDevice(context.Player, context.Players.FindByFriendCode(friendCode)!, context.Now));

        Assert.Equal("Wren", (string?)Game.User("user/status")["nickname"]);
    }

    [Fact]
    public void The_players_cache_stamp_moves_with_writes_only()
    {
        // Moves the clock before sending, so two equal stamps mean that the stamp stood still and
        // not that no time had passed.
        long StampAMinuteLater(string api, string action, object? data = null)
        {
            Game.Clock.Advance(TimeSpan.FromMinutes(1));
            return (long)Game.Send(api, (action, data)).Header["user_cache_at_per_user"]!;
        }

        var created = StampAMinuteLater("user", "user/access");
        Assert.Equal(created, StampAMinuteLater("user", "user/status"));
        Assert.Equal(created, StampAMinuteLater("master", "item/mst"));
        // The write is the third call after the first one, one minute apart each: 3 × 60 = 180
        // seconds.
        Assert.Equal(created + 180, StampAMinuteLater("user", "user/savename", new { name = "Wren" }));
    }

    [Fact]
    public void A_planned_fault_strikes_its_action_so_many_times_and_changes_nothing()
    {
        // Faults for one action strike in the order they were added, one send each. The call to
        // user/access uses none of them up, and the third try at the name goes through.
        Game.Server.Faults.Add("user/savename", Fault.DropConnection, times: 1);
        Game.Server.Faults.Add("user/savename", Fault.Status("0204"), times: 1);

        Assert.Equal("200", Game.StatusOf("user/access"));
        Assert.Throws<HttpRequestException>(() => Game.StatusOf("user/savename", new { name = "Wren" }));
        Assert.Equal("0204", Game.StatusOf("user/savename", new { name = "Wren" }));
        Assert.Equal("", (string?)Game.User("user/status")["nickname"]);
        Assert.Equal("200", Game.StatusOf("user/savename", new { name = "Wren" }));
    }

    [Fact]
    public void A_failing_endpoint_is_reported_and_answered_as_a_system_error()
    {
        // Unreadable master data makes the endpoint itself fail. That gives 500 and an entry in
        // Errors, unlike the refusals above, which answer 400.
        World.Write("masters/title/mst.json", "broken");

        var reply = Game.Send("user", ("title/holder", null));

        Assert.Equal((HttpStatusCode.InternalServerError, "0001"), (reply.HttpStatus, reply.Status));
        Assert.Single(Game.Errors);
    }
}
