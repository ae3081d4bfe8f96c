/*
 * Checks where an answer can be read after a run: from the task that asked, through Result and
 * FindResult, or from the shared Api by record type or action. Calls picked by parameters belong
 * to their task alone, while a player's own answers also stay in the Api for later reads. The
 * tests run tasks through Game.Run against the local server, and use its faults, its list of
 * received calls and the host's clock to set up each case.
 */
using App.Api;
using Velora.LocalServer;

namespace Velora.Game.Tests;

public sealed class RequestResultTests : ConnectedTest
{
    [Fact]
    public void Two_requests_of_one_action_with_different_parameters_each_read_their_own_answer()
    {
        var rooms = new CommuCharaListRequest().Request();
        Game.Run(rooms);
        // The codes come from the sample world instead of being fixed here; with fewer than two
        // rooms the test stops with a clear message.
        var (first, second) = rooms.Result<CommuCharaList>().CharaList switch
        {
            [var one, var two, ..] => (one.CharaCd, two.CharaCd),
            _ => throw new InvalidOperationException("The sample world has fewer than two rooms."),
        };

        // Both tasks ask the same action in one run, so an answer kept by type could serve only
        // one of them.
        var asked = new[] { new CommuCharaStatusRequest().Request(first), new CommuCharaStatusRequest().Request(second) };
        Game.Run(asked);

        Assert.Equal([first, second], asked.Select(task => task.Result<CommuCharaStatus>().CharaCd));
        // Reading twice gives the same object, not a second copy.
        Assert.Same(asked[0].Result<CommuCharaStatus>(), asked[0].Result<CommuCharaStatus>());
        Assert.Throws<InvalidOperationException>(() => Api.GetUserClassData<CommuCharaStatus>());
    }

    [Fact]
    public void A_read_by_type_of_an_action_that_takes_parameters_fails_with_the_action_s_name()
    {
        Game.Run(new CommuCharaStatusRequest().Request("31"));

        // Even the Find form throws here instead of giving null, and it does so although the
        // action has just been answered. The next two actions were not asked in this test and fail
        // in the same way, so it is the action that decides, whether it is named by record, enum
        // or path.
        var byType = Assert.Throws<InvalidOperationException>(() => Api.FindUserClassData<CommuCharaStatus>());
        var loose = Assert.Throws<InvalidOperationException>(() => Api.GetData<object>(UserApi.ShopListCombinedSale));
        var byPath = Assert.Throws<InvalidOperationException>(() => Api.GetData<object>("friend/status", isMaster: false));

        Assert.Contains("\"commu/chara/status\"", byType.Message);
        Assert.Contains("\"shop/listcombinedsale\"", loose.Message);
        Assert.Contains("\"friend/status\"", byPath.Message);
    }

    [Fact]
    public void A_call_with_parameters_leaves_the_player_s_own_answer_of_its_action_in_place()
    {
        Game.Run(new UserStoryListRequest().Request("", isCollectionMode: false), new CharaListSelectedRequest().Request());
        var own = Api.GetUserClassData<UserStoryList>().CharaCd;
        // A character other than the player's own is needed, or the two answers could not be told
        // apart.
        var other = Api.GetUserClassData<CharaListSelected>().CharaCdList.First(chara => chara != own);

        var collection = new UserStoryListRequest().Request(other, isCollectionMode: true);
        Game.Run(collection);

        Assert.Equal(other, collection.Result<UserStoryList>().CharaCd);
        Assert.Equal(own, Api.GetUserClassData<UserStoryList>().CharaCd);
    }

    [Fact]
    public void A_task_gives_what_the_cache_answered_and_nothing_for_what_it_left_out_or_did_not_ask()
    {
        // The first answer is as old as the player's stamp, and so stale.
        Game.Run(new CharaListSelectedRequest().Request());
        // The clock moves on so that the second answer is newer than the player's stamp and can
        // serve the third request.
        Game.Host.Clock.Skip(TimeSpan.FromSeconds(2));
        Game.Run(new CharaListSelectedRequest().Request());
        var cached = new CharaListSelectedRequest().Request();
        var sent = Game.Server.Received.Count;

        Game.Run(cached);

        // Nothing more reached the server, yet the task below still has its answer: it came from
        // the cache.
        Assert.Equal(sent, Game.Server.Received.Count);
        Assert.NotEmpty(cached.Result<CharaListSelected>().CharaCdList);
        // The task never asked for the status. FindResult answers that with null, Result with an
        // exception.
        Assert.Null(cached.FindResult<UserStatus>());
        Assert.Throws<InvalidOperationException>(() => cached.Result<UserStatus>());
    }

    [Fact]
    public void A_task_that_failed_holds_no_answer()
    {
        // The fault has to be in place before the run. The failed task then gives null from
        // FindResult instead of throwing.
        Game.Server.Faults.Add("commu/chara/status", Fault.Status("3301"));
        var task = new CommuCharaStatusRequest().Request("31");

        Game.Run(task);

        Assert.Null(task.FindResult<CommuCharaStatus>());
    }

    [Fact]
    public void An_answer_read_as_a_kind_of_its_own_record_is_read_whole_as_its_own()
    {
        const string Data = """{"add_gold":5,"add_party_point":40,"after_party_point":160,"fever_info":{"is_active_fever_flg":1}}""";
        Game.Server.Faults.Add(
            "party/minigame/exec",
            Fault.Body($$"""{"header":{"status":"200","timestamp":5},"response":[{"action":"party/minigame/exec","data":{{Data}}}]}"""));
        var request = new PartyMinigameExecRequest();
        // The play's data must be set before Request builds the task from it.
        request.CreateRequestData("midnight_ball", deckNo: 1, friendSearchCode: "", summaryFlg: 0);
        var task = request.Request();

        Game.Run(task);

        // Asked for as MinigameExec, the answer is still built as the action's own record, so the
        // party points and the fever survive. Reading it again under its own type gives the same
        // object.
        var exec = Assert.IsType<PartyMinigameExec>(task.Result<MinigameExec>(UserApi.PartyMinigameExec));
        Assert.Equal((5, 40, true), (exec.AddGold, exec.AddPartyPoint, exec.FeverInfo.IsActiveFever));
        Assert.Same(exec, task.Result<PartyMinigameExec>(UserApi.PartyMinigameExec));
    }
}
