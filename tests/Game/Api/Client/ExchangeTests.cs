/*
 * Drives whole exchanges with a local server: envelope, refusals, failures, retries, timeout,
 * forced notices and clusters of batches. A test adds faults to the server, sends a probe request
 * through the host and compares what was left behind: notices shown, callbacks noted and batches
 * received. A fault has to be added before the fetch it is meant for. Run waits until its tasks
 * end, so tests whose exchange stops at a notice use Start and RunUntil instead.
 */
using App.Api;
using Velora.Core;
using Velora.Engine;
using Velora.Http;
using Velora.LocalServer;

namespace Velora.Game.Tests;

public sealed class ExchangeTests : ConnectedTest
{
    /// <summary>
    /// A recorded notice is the name of the notice, then a blank and the error code, as in
    /// "ShowUncachedNetworkErrorNotice -2".
    /// </summary>
    private const string ErrorNotice = "ShowUncachedNetworkErrorNotice";

    /// <summary>
    /// Only 0204 counts as recoverable for this probe; 0802, for one, ends in its error callback.
    /// </summary>
    private readonly ProbeRequest request = new("0204");

    /// <summary>
    /// Pairs each fault with the code the player is shown. A status named by the server is shown as
    /// it stands, even under HTTP 200. An HTTP error shows its negated number, 503 as -503. A body
    /// that cannot be read as an answer shows -200, even when it is valid JSON such as an empty
    /// array.
    /// </summary>
    public static TheoryData<Fault, string> UnhandledFailures => new()
    {
        { Fault.Status("0802"), "0802" },
        { Fault.Status("0802", httpStatus: 200), "0802" },
        { Fault.HttpError(503), "-503" },
        { Fault.BrokenJson, "-200" },
        { Fault.Body("""{"header":{"status":200},"response":[]}"""), "-200" },
        { Fault.Body("[]"), "-200" },
    };

    [Fact]
    public void Every_answer_of_the_shared_state_reads_with_no_undeclared_key()
    {
        var skipped = new List<string>();
        RecordMapper.Instance.KeySkipped += skipped.Add;
        UserApi[] actions =
        [
            UserApi.UserGameStart, UserApi.UserStatus, UserApi.UserStatusMin, UserApi.UserBadge, UserApi.UserContactUs,
            UserApi.ItemList, UserApi.CardList, UserApi.AvatarList, UserApi.TitleHolder, UserApi.PresentList,
        ];
        Game.Run(request.Fetch(UserApi.UserAccess));
        // Gives the player a hat, a title, a present and a card, because the keys of a list's
        // entries are met only if the list has entries.
        Game.Server.WithPlayer(context =>
        {
            context.State<Closet>().Add("hat", context.Now);
            context.State<TitleCase>().Add("first", context.Now);
            context.State<TitleCase>().Shown.Add(new(1, "first"));
            context.State<PresentBox>().Add("gift", context.Now);
            context.State<CardAlbum>().Cards.Add(new() { CardCd = "card" });
        });

        Game.Run(request.Fetch(actions));
        foreach (var action in actions)
        {
            // Reads the raw text of each answer through the mapper once more, whether or not a
            // screen would ask for it, so that an undeclared key is reported to the list.
            RecordMapper.Instance.Read(EndpointTable.RecordOf(action)!, Api.UserResponse!.GetDataText(action.Path())!);
        }

        Assert.Empty(skipped);
        Assert.Equal("Wren", Api.GetUserClassData<UserStatus>().Nickname);
        // The raw result holds whole numbers as long, and a boxed int would not equal it, hence
        // the suffix.
        Assert.Equal(9999L, request.ResultList["user/status"]!["tutorial_id"]);
        // Exact equality works because the server runs on the host's clock, which stands still
        // during an exchange.
        Assert.Equal(Game.Host.Clock.UtcNow.ToUnixTimeSeconds(), Api.AnsweredAt);
        Assert.False(Game.UI.IsConnecting);
    }

    /// <summary>
    /// The header starts differently by encryption: None writes the uuid first, All leaves it out,
    /// and UUID writes it even when it is empty, then as null.
    /// </summary>
    [Theory]
    [InlineData(WWWClientConf.EncryptType.None, "A", """{"uuid":"A","request_encrypt_type":0,""")]
    [InlineData(WWWClientConf.EncryptType.All, "A", """{"request_encrypt_type":1,""")]
    [InlineData(WWWClientConf.EncryptType.UUID, "", """{"uuid":null,"request_encrypt_type":2,""")]
    public void The_envelope_keeps_its_key_order(WWWClientConf.EncryptType encryption, string uuid, string headerStart)
    {
        var conf = new WWWClientConf { Encryption = encryption, Iv = "0123456789abcdef", Dri = 7 };
        conf.SetUuid(uuid);
        var batch = new RequestData(isMasterApi: false) { RequestParams = { new("a"), new("b", new() { ["z"] = 1, ["y"] = "2" }) } };

        // Compares the text itself, since comparing parsed JSON would hide the order of keys. The
        // parameters z and y must keep the order in which they were added, and a request without
        // parameters still gets an empty data object.
        Assert.Equal(
            $$$"""{"header":{{{headerStart}}}"iv":"MDEyMzQ1Njc4OWFiY2RlZg==","dri":7},"requests":"""
            + """[{"action":"a","data":{}},{"action":"b","data":{"z":1,"y":"2"}}]}""",
            RequestCore.MakeEnvelope(batch, conf));
    }

    [Fact]
    public void A_switched_identity_reaches_the_server_and_no_secret_reaches_the_log()
    {
        var log = new List<string>();
        Game.Host.Logger.Filter = LogLevel.Info;
        Game.Host.Logger.Written += entry => log.Add(entry.Message);
        var other = UserIdentifier.GenerateUUID();

        Game.Run(request.SaveName("Hush"));
        // Changes the running configuration only. UserIdentifier.GetUUID() still gives the first
        // identity, which is why it can stand for the first batch below.
        WWWClientConf.Instance.SetUuid(other);
        Game.Run(request.SaveName("Hush"));

        Assert.Equal([UserIdentifier.GetUUID(), other], Game.Server.Received.Select(batch => batch.Identity));
        // An empty log would pass the next assertion as well, so a line about the exchange has to
        // be found first.
        Assert.Contains(log, line => line.Contains("user/savename"));
        Assert.DoesNotContain(log, line => line.Contains("Hush") || line.Contains("uuid") || line.Contains(other));
    }

    [Fact]
    public void A_user_answer_schedules_the_stamina_notice()
    {
        Game.Run(request.Fetch(UserApi.UserAccess));
        Game.Server.WithPlayer(context => context.State<Wallet>().SpendStamina(10));

        // The client learns of the spent stamina only from this answer. Ten points put the single
        // notice about 30 minutes ahead, with a tolerance of 0.1 minutes, or six seconds.
        Game.Run(request.Fetch(UserApi.UserStatus));

        Assert.Equal(30, Assert.Single(Game.Phone.Scheduled).Value.TotalMinutes, tolerance: 0.1);
    }

    [Fact]
    public void A_listed_refusal_reaches_the_request_and_shows_nothing()
    {
        // The server refuses this name with 0204, which is on the probe's list, so the request
        // gets the message and the player sees no notice.
        Game.Run(request.SaveName("Admin"));

        Assert.Equal(["recoverable 0204"], request.Callbacks);
        Assert.Equal((true, "That name cannot be used."), (request.IsRecoverable, request.ErrorMessage));
        Assert.Empty(Game.UI.Notices);
        // A refusal is still an answer, so its time is taken over.
        Assert.NotEqual(0, Api.AnsweredAt);
    }

    [Theory]
    [MemberData(nameof(UnhandledFailures))]
    public void Any_other_failure_shows_its_code_and_caches_nothing(Fault fault, string code)
    {
        Game.Server.Faults.Add("user/status", fault);

        Game.Run(request.Fetch(UserApi.UserStatus));

        Assert.Equal([$"{ErrorNotice} {code}"], Game.UI.Notices);
        Assert.Equal(["error"], request.Callbacks);
        Assert.Null(Api.FindUserClassData<UserStatus>());
    }

    [Fact]
    public void A_stalled_exchange_times_out_after_a_minute_and_a_reset_frees_the_client()
    {
        // Only the first exchange stalls, so the one after the reset can go through.
        Game.Server.Faults.Add("user/status", Fault.Stall, times: 1);
        var startedAt = Game.Host.Clock.Time;
        var behind = new ProbeRequest();

        // Start is used because neither task comes to an end: the first stays busy after its error
        // notice, and the second is still waiting behind it.
        Game.Start(request.Fetch(UserApi.UserStatus));
        Game.Start(behind.SaveName("Lost"));
        Game.RunUntil(() => Game.UI.Notices.Count > 0);

        Assert.Equal([$"{ErrorNotice} -2"], Game.UI.Notices);
        // The clock runs while the server stalls. The extra 0.2 seconds leave room for the frames
        // around the end of the minute.
        Assert.InRange(Game.Host.Clock.Time - startedAt, 60, 60.2);
        Assert.True(request.IsBusy);

        // The reset drops the waiting save as well: it never reaches the server, and neither probe
        // hears a callback. The next fetch needs a new probe, since the old one is still busy.
        Api.Reset();
        Game.Run(new ProbeRequest().Fetch(UserApi.UserBadge));

        Assert.Equal(["user/status", "user/badge"], Game.Sent);
        Assert.Empty(request.Callbacks.Concat(behind.Callbacks));
    }

    /// <summary>
    /// Two lost connections leave the third attempt to succeed. A third loss brings the limit
    /// notice in place of another retry, and the request then gets no callback.
    /// </summary>
    [Theory]
    [InlineData(2, "ShowNetworkRetryNotice ShowNetworkRetryNotice", "succeeded")]
    [InlineData(3, "ShowNetworkRetryNotice ShowNetworkRetryNotice ShowNetworkRetryLimitNotice", "")]
    public void A_lost_connection_is_retried_twice(int failures, string notices, string callbacks)
    {
        Game.Server.Faults.Add("user/status", Fault.DropConnection, failures);

        var task = Game.Start(request.Fetch(UserApi.UserStatus));
        for (var retry = 1; retry <= 2; retry++)
        {
            // Waiting for the exact count makes sure that each retry answers a new notice and not
            // the one before.
            Game.RunUntil(() => Game.UI.Notices.Count == retry);
            Game.UI.WaitingForRetry!.Request();
        }

        // After two failures the task ends; after three it stays open at the limit notice. Either
        // sign ends the wait.
        Game.RunUntil(() => task.IsDone || Game.UI.Notices.Count == 3);
        Assert.Equal((notices, callbacks), (string.Join(' ', Game.UI.Notices), string.Join(' ', request.Callbacks)));
    }

    [Fact]
    public void An_exchange_sent_again_after_its_answer_was_lost_keeps_its_key_and_is_carried_out_once()
    {
        Game.Run(new ProbeRequest().Fetch(UserApi.UserAccess));
        var lanterns = Game.Server.WithPlayer(context => context.State<Inventory>().Count("limit_lantern"));
        // The server carries out the exchange and only its answer is lost, so a resend without the
        // same key would use up a second lantern.
        Game.Server.Faults.Add("commu/chara/limitbreak", Fault.LoseAnswer, times: 1);
        var limitBreak = ApiRequestManager.CreateUserForceRequestData(
            [UserApi.CommuCharaLimitbreak],
            new Dictionary<UserApi, Dictionary<string, object?>> { [UserApi.CommuCharaLimitbreak] = new() { ["chara_cd"] = "1" } });

        var task = Game.Start(request.Send(limitBreak));
        Game.RunUntil(() => Game.UI.Notices.Count == 1);
        Game.UI.WaitingForRetry!.Request();
        Game.RunUntil(() => task.IsDone);
        Game.Run(new ProbeRequest().Fetch(UserApi.UserStatus));

        // Each exchange has a key of its own, and the one sent again kept its key.
        var keys = Game.Server.Received.Select(batch => batch.Mark?.Key).ToList();
        // Two missing keys would be equal as well, so null is ruled out before the comparison.
        Assert.DoesNotContain(null, keys);
        // Four batches arrived: access, limit break, limit break again, status. The third and
        // second from the end are the two sendings with one key, which leaves 4 - 1 = 3 different
        // keys.
        Assert.Equal((keys[^3], keys.Count - 1), (keys[^2], keys.Distinct().Count()));
        Assert.Equal(["succeeded"], request.Callbacks);
        Assert.Equal(lanterns - 1, Game.Server.WithPlayer(context => context.State<Inventory>().Count("limit_lantern")));
    }

    [Theory]
    [InlineData("ShowMaintenanceNotice")]
    [InlineData("ShowVersionUpdateNotice")]
    [InlineData("ShowResourceUpdateNotice")]
    public void A_forced_notice_ends_the_exchange_without_a_callback(string notice)
    {
        Game.Run(new ProbeRequest().Fetch(UserApi.UserAccess));
        Game.Host.Scenes.Register("HomeScene", () => new EmptyScene());
        Game.Host.Scenes.Load("HomeScene");
        Game.Server.Faults.Add(FaultPlan.AnyAction, notice switch
        {
            "ShowMaintenanceNotice" => Fault.Maintenance("Closed", "Back at dawn"),
            "ShowVersionUpdateNotice" => Fault.NewerVersion(),
            _ => Fault.NewResourceHash(),
        });

        Game.Start(request.Fetch(UserApi.UserStatus));
        Game.RunUntil(() => Game.UI.Notices.Count > 0);
        // Five more frames give a second notice the time to appear, or the request the time to
        // end, before both are checked.
        Game.Run(Frames(5));

        Assert.StartsWith(notice, Assert.Single(Game.UI.Notices));
        Assert.True(request.IsBusy);
    }

    [Fact]
    public void A_newer_version_does_not_stop_a_batch_without_the_check()
    {
        // The same fault brings up ShowVersionUpdateNotice for an ordinary fetch.
        Game.Server.Faults.Add(FaultPlan.AnyAction, Fault.NewerVersion());

        Game.Run(request.Send(ApiRequestManager.CreateUserRequestData([UserApi.UserContactUs], isAppVersionUpCheck: false)));

        Assert.True(request.IsSucceeded);
        Assert.Empty(Game.UI.Notices);
    }

    [Theory]
    [InlineData("""{"body":{"api":"http://a/","usr":"http://a/user"}}""", 200)]
    [InlineData("<html>", 200)]
    [InlineData("", 404)]
    public void A_failed_access_point_check_keeps_the_configuration(string answer, int httpStatus)
    {
        var before = WWWClientConf.Instance;
        Game.Server.Faults.Add("/access-point", Fault.Body(answer, httpStatus));

        // CheckAccessPoint gives false as soon as a new notice appears, so a failed check does not
        // run into the frame limit.
        Assert.False(Game.CheckAccessPoint());
        Assert.Equal(["ShowNetworkRetryLimitNotice"], Game.UI.Notices);
        // The very same instance is asked for, so a configuration rebuilt with equal values would
        // fail too.
        Assert.Same(before, WWWClientConf.Instance);
    }

    [Fact]
    public void The_access_point_query_is_escaped()
    {
        var log = new List<string>();
        Game.Host.Logger.Filter = LogLevel.Warning;
        Game.Host.Logger.Written += entry => log.Add(entry.Message);
        // Blank, ampersand, equals sign and hash would break up the query if left as they are.
        // They must arrive as %20, %26, %3D and %23. The failed check logs its address as a
        // warning, and there the test reads the query.
        Game.Phone.AppVersion = "1.0 &pf=#";
        Game.Server.Faults.Add("/access-point", Fault.HttpError());

        Game.CheckAccessPoint();

        Assert.Matches(@"\?pf=gl&ver=1\.0%20%26pf%3D%23&time=[\w%]+\)$", Assert.Single(log));
    }

    [Fact]
    public void A_cluster_waits_for_all_of_the_one_before_and_can_be_replaced()
    {
        // Puts each action in a batch of its own, as a master batch if its path ends in /mst.
        static RequestDataCluster Cluster(params string[] actions) =>
            new([.. actions.Select(action => new RequestData(action.EndsWith("/mst")) { RequestParams = { new(action) } })]);

        List<int> earlierAnswers = [];
        List<int> allAnswers = [];
        Game.Run(request.Send(ApiRequestManager.CreateMasterRequestData([MasterApi.Chara])));
        Game.Server.Faults.Add("user/badge", Fault.HttpError());
        // The first cluster yields two answers: chara/mst from the cache and user/status, while
        // user/badge fails. The replaced second yields card/list, and the third chara/mst from the
        // cache, so 2 + 1 + 1 = 4. Sent holds the earlier chara/mst, the badge and the status
        // before card/list, hence the three skipped below.
        RequestDataCluster[] clusters = [Cluster("chara/mst", "user/badge", "user/status"), Cluster("item/list"), Cluster("chara/mst")];

        new RequestWWW(clusters, new RequestWWW.CallBack
        {
            Prepared = (next, earlier, run) =>
            {
                earlierAnswers.Add(earlier.Count);
                // Null sends the cluster as it stands, while another cluster takes its place:
                // card/list goes out and item/list never does.
                run.ContinueRequest(ReferenceEquals(next, clusters[1]) ? Cluster("card/list") : null);
            },
            OnFinishAllRequest = answers => allAnswers.Add(answers.Count),
        }).Request();
        Game.RunUntil(() => allAnswers.Count > 0);

        Assert.Equal([0, 2, 1], earlierAnswers);
        Assert.Equal([4], allAnswers);
        Assert.Equal(["card/list"], Game.Sent.Skip(3));
    }

    /// <summary>
    /// A task that only yields null, count times, so that Run keeps stepping the host meanwhile.
    /// </summary>
    private static IEnumerator Frames(int count) => Enumerable.Repeat<object?>(null, count).GetEnumerator();

    private sealed class EmptyScene : Scene;
}
