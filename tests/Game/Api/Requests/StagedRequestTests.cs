/*
 * Checks how a request in stages runs: masters first, then the user batch, with callbacks for
 * success, error and recoverable failure. ScreenLoad at the end of the class is the plain
 * two-stage sample, and Noted attaches callbacks that write into one shared list, so a test can
 * compare their order. Other tests look at the batches that real requests build from special
 * arguments. The last ones cover AnyUserApiRequest, where a page of the game names the actions and
 * its origin decides whether anything is sent.
 */
using App.Api;
using App.Home;
using Velora.Engine;
using Velora.Http;
using Velora.LocalServer;

namespace Velora.Game.Tests;

public sealed class StagedRequestTests : ConnectedTest
{
    private readonly List<string> callbacks = [];

    [Fact]
    public void A_screen_load_sends_its_masters_and_then_its_user_batch()
    {
        var request = new ScreenLoad();
        var task = Noted(request.Request());
        // Making the task sends nothing; only the run does.
        Assert.Empty(Game.Sent);

        // The request is asked for twice in one run, yet each action goes out once and two
        // successes are noted in all.
        Game.Run(task, Noted(request.Request()));

        Assert.Equal(["mission/mst", "user/status"], Game.Sent);
        Assert.Equal(["succeeded", "succeeded"], callbacks);
        Assert.True(request is { IsSucceeded: true, IsCompleted: true });
        Assert.NotEmpty(Api.GetUserClassData<UserStatus>().Nickname);
    }

    /// <summary>
    /// 3401 is among ScreenLoad's RecoverableCodes and reaches OnRecoverable; 0802 is not and
    /// reaches OnError. Either way the request counts as completed but not succeeded, and the stage
    /// after the failed one is not sent.
    /// </summary>
    [Theory]
    [InlineData("3401", "recoverable 3401")]
    [InlineData("0802", "error")]
    public void A_failed_master_stage_completes_the_request_without_its_user_batch(string status, string callback)
    {
        var request = new ScreenLoad();
        Game.Server.Faults.Add("mission/mst", Fault.Status(status));

        Game.Run(Noted(request.Request()));

        Assert.DoesNotContain("user/status", Game.Sent);
        Assert.Equal([callback], callbacks);
        Assert.True(request is { IsSucceeded: false, IsCompleted: true });
    }

    [Theory]
    [MemberData(nameof(ExchangeTests.UnhandledFailures), MemberType = typeof(ExchangeTests))]
    public void A_task_that_takes_every_failure_hears_an_unlisted_one_in_place_of_the_common_notice(Fault fault, string _)
    {
        var request = new ScreenLoad();
        Game.Server.Faults.Add("user/status", fault);

        Game.Run(Noted(request.Request()).OnAnyFailure(error => callbacks.Add("any")));

        Assert.Empty(Game.UI.Notices);
        // The first note comes from the master stage, which had succeeded before the user stage
        // failed. The specific callback is heard before the one for any failure, and the request
        // keeps the error for later reading.
        Assert.Equal(["succeeded", "recoverable " + request.RecoverableError!.Status, "any"], callbacks);
        Assert.True(request is { IsSucceeded: false, IsCompleted: true, IsRecoverable: true });
    }

    [Fact]
    public void A_batch_that_asks_one_action_twice_gives_each_answer_in_the_order_asked()
    {
        var request = new PanelChallengeGetRequest();

        // The boards are asked for in descending order, so answers that were sorted or matched by
        // action name alone would show up in the wrong place.
        Game.Run(request.Request(["nml_02", "nml_01"]));

        Assert.Equal(["panelmission/get panelmission/get user/status"], Game.Sent);
        Assert.Equal(["nml_02_1", "nml_01_1"], request.Boards.Select(board => board.Panels[0].PanelMissionPanelCd));
    }

    [Fact]
    public void Arguments_that_are_absent_or_special_change_the_batch()
    {
        Assert.Equal("tutorial/save user/compensate user/status", Actions(new TutorialSaveRequest().Request(9999)));
        Assert.Equal("adnetwork/save user/status story/list", Actions(new AdNetworkSaveRequest().Request("ad", "story", "")));
        Assert.Equal("adnetwork/save adnetwork/list user/status", Actions(new AdListSaveRequest().Request("ad", "", partyEventCd: "")));
        // Leaving out the character and passing an empty one differ: only the second adds the vote
        // status to the batch.
        Assert.Equal("collect/item/use user/eventstatus", Actions(new CollectItemUseRequest().Request("event", 1)));
        Assert.EndsWith("votestatus", Actions(new CollectItemUseRequest().Request("event", 1, collectVoteCharaCd: "")));
        Assert.True(Calls(new CharaAnnounceRequest().Request(null)).Single().IsUseCacheUserApi);
        Assert.Empty(Calls(new MinigameTopRequest().Request(MinigameType.Normal, "", "event", false)).Last().ApiParameters);
        Assert.Empty(Calls(new StoryProgressRequest().Request("1")).First().ApiParameters);

        // Looks at the last stage only, so master stages in front do not show in the comparisons
        // above.
        static List<RequestParam> Calls(RequestTask task) => task.Stages[^1].ToRequestData().RequestParams;

        static string Actions(RequestTask task) => string.Join(' ', Calls(task).Select(call => call.ActionName));
    }

    [Fact]
    public void A_page_of_the_game_may_name_actions_with_parameters()
    {
        var request = new AnyUserApiRequest();
        var parameter = Asking("user/savename", "user/status");
        // Only the first action gets a parameter. The status comes after it in the batch, so its
        // answer already holds the new name.
        parameter.Param.UserApiList[0].ParamList.Add(new() { ParamName = "name", ParamValue = "Robin" });

        Game.Run(request.Request(parameter, GameOrigin));

        Assert.Equal("Robin", Api.GetUserClassData<UserStatus>().Nickname);
    }

    /// <summary>
    /// Neither text is an action's path; both lead to card/list.
    /// </summary>
    [Theory]
    [InlineData("card_cd")]
    [InlineData("cards")]
    public void A_page_may_name_an_action_by_its_key_or_list_field(string name)
    {
        Game.Run(new AnyUserApiRequest().Request(Asking(name), GameOrigin));

        Assert.Equal(["card/list"], Game.Sent);
    }

    /// <summary>
    /// The rows are a foreign origin, an empty one, a name that leads to no action, and no names at
    /// all; a null origin stands for the game's own. In the third row the valid user/status is held
    /// back as well, so one bad name stops the whole request.
    /// </summary>
    [Theory]
    [InlineData("https://elsewhere.example", "user/status")]
    [InlineData("", "user/status")]
    [InlineData(null, "user/status", "card/cd")]
    [InlineData(null)]
    public void Any_other_request_of_a_page_sends_nothing_and_fails(string? foreignOrigin, params string[] names)
    {
        var request = new AnyUserApiRequest();
        // A good request runs first on the same object, so the false at the end shows that the
        // refused one does not keep the earlier success.
        Game.Run(request.Request(Asking("user/access"), GameOrigin));

        Game.Run(Noted(request.Request(Asking(names), foreignOrigin ?? GameOrigin)));

        Assert.Equal(["user/access"], Game.Sent);
        // A refusal calls none of the noted callbacks, not even OnError; IsSucceeded is what
        // tells.
        Assert.Empty(callbacks);
        Assert.False(request.IsSucceeded);
    }

    private static string GameOrigin => WebAddress.OriginOf(WWWClientConf.Instance.WebviewSiteUrl);

    private static ActionRunnerInfo Asking(params string[] names) =>
        new("api", new() { UserApiList = [.. names.Select(name => new ActionRunnerInfo.Params.UserApi { ApiName = name })] });

    /// <summary>
    /// The texts written here are the ones the tests compare. An error's status is added only for a
    /// recoverable failure.
    /// </summary>
    private RequestTask Noted(RequestTask task) => task
        .OnSucceeded(() => callbacks.Add("succeeded"))
        .OnError(() => callbacks.Add("error"))
        .OnRecoverable(error => callbacks.Add($"recoverable {error.Status}"));

    private sealed class ScreenLoad : StagedRequest
    {
        protected override string[] RecoverableCodes => ["3401"];

        /// <summary>
        /// The order of the arguments is the order of the stages: the user batch waits for the
        /// masters.
        /// </summary>
        public RequestTask Request() => Send(Masters(MasterApi.Mission), User(UserApi.UserStatus));
    }
}
