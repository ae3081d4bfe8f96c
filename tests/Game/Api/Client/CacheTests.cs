/*
 * Checks when a fetch is answered from the client's cache and when it goes to the server, judged
 * by the batches the server received. Warm fills the cache with answers newer than the player's
 * stamp, and IsSent tells whether one more fetch leaves the client. The master tests replace
 * server answers through AnswerMasters, because the hash in an answer's header decides whether
 * stored masters still hold. Time passes only where a test skips the clock, which is why stamps
 * and answers can fall in the same second.
 */
using App.Api;
using Velora.Http;
using Velora.LocalServer;

namespace Velora.Game.Tests;

public sealed class CacheTests : ConnectedTest
{
    private readonly ProbeRequest request = new();

    [Fact]
    public void A_user_answer_is_reused_until_the_server_reports_a_change()
    {
        Game.Run(request.Fetch(UserApi.UserBadge));
        // IsSent moves the clock on before it fetches, so the answer stored by this first call is
        // newer than the stamp, and the second call finds it still good.
        Assert.True(IsSent(UserApi.UserBadge), "An answer as old as the player's stamp is stale.");
        Assert.False(IsSent(UserApi.UserBadge));

        // The save does not ask for the badge, yet the change to the player makes the stored badge
        // stale.
        Game.Run(request.SaveName("Robin"));
        Assert.True(IsSent(UserApi.UserBadge));
    }

    [Fact]
    public void Parameters_and_the_force_list_each_make_an_action_fresh()
    {
        UserApi[] actions = [UserApi.UserBadge, UserApi.ItemList, UserApi.CardList];
        Warm(actions);

        // An empty set of parameters is enough to make the badge fresh. ItemList has neither
        // parameters nor a place on the force list, so it alone is left out of the batch.
        var parameters = new Dictionary<UserApi, Dictionary<string, object?>> { [UserApi.UserBadge] = [] };
        Game.Run(request.Send(ApiRequestManager.CreateUserRequestData(actions, parameters, [UserApi.CardList])));

        Assert.Equal("user/badge card/list", Game.Sent.Last());
    }

    [Fact]
    public void A_removed_answer_is_fetched_again_but_can_still_be_read()
    {
        Warm(UserApi.UserStatus);

        Api.RemoveCache(UserApi.UserStatus);

        // After the removal the untyped read gives null, while the typed one still builds a
        // record, a new one on each call. Only AllRemoveCache takes that away too.
        Assert.False(Api.IsCache(UserApi.UserStatus));
        Assert.Null(Api.GetData<object>(UserApi.UserStatus));
        Assert.NotSame(Api.GetUserClassData<UserStatus>(), Api.GetUserClassData<UserStatus>());
        Assert.True(IsSent(UserApi.UserStatus));

        Api.AllRemoveCache();
        Assert.Null(Api.FindUserClassData<UserStatus>());
    }

    [Fact]
    public void An_uncached_stage_leaves_the_stored_answer_alone()
    {
        Warm(UserApi.UserStatus);
        // The name changes on the server without the client's knowledge, so the two reads below
        // can tell the stored answer (Wren) from the uncached one (Robin).
        Game.Server.WithPlayer(context => context.State<Profile>().Nickname = "Robin");

        Game.Run(request.Send(ApiRequestManager.CreateUserForceRequestData([UserApi.UserStatus]), isUserCache: false));

        Assert.Equal("Wren", Api.GetUserClassData<UserStatus>().Nickname);
        Assert.Equal("Robin", Api.GetUserClassData<UserStatus>(isUserCache: false).Nickname);
    }

    [Fact]
    public void Masters_are_fetched_once_and_merged_with_the_live_ones()
    {
        // Both answers carry the hash v1, so fetching the cards does not make the stored items
        // stale.
        AnswerMasters("item/mst", "v1", "item/mst");
        AnswerMasters("card/mst", "v1", "card/mst");

        Game.Run(request.Fetch(MasterApi.Item));
        Game.Run(request.Fetch(MasterApi.Item, MasterApi.Card));
        // Only card/mst had to be sent, and its live entry stands before the item entry merged in
        // from the cache.
        Assert.Equal(["card/mst", "item/mst"], Api.MasterResponse!.Entries.Select(entry => entry.Action));

        Game.Run(request.Fetch(MasterApi.Item, MasterApi.Card));
        Assert.Equal(["item/mst", "card/mst"], Game.Sent);
        Assert.NotNull(Api.FindMasterClassData<CardMst>());
        // The prepared master answers carry the timestamp 5, but AnsweredAt stays 0 because no
        // user answer has come.
        Assert.Equal(0, Api.AnsweredAt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_master_hash_or_a_deletion_makes_masters_stale(bool byNewHash)
    {
        AnswerMasters("item/mst", "v1", "item/mst");
        Game.Run(request.Fetch(MasterApi.Item));

        // Only item/mst has a prepared answer. The user answer comes from the server itself, with
        // a hash other than v1, and that makes the stored items stale.
        if (byNewHash) Game.Run(request.Fetch(UserApi.UserAccess));
        else ResponseCacheManager.DeleteCacheAll();
        Game.Run(request.Fetch(MasterApi.Item));

        Assert.Equal(2, Game.Sent.Count(batch => batch == "item/mst"));
    }

    [Fact]
    public void A_master_is_parsed_once_and_read_by_later_screens_until_masters_come_under_another_hash()
    {
        AnswerMasters("item/mst", "v1", "item/mst");
        AnswerMasters("card/mst", "v1", "card/mst");
        Game.Run(request.Fetch(MasterApi.Item));
        var items = Api.GetMasterClassData<ItemMst>();

        Game.Run(request.Fetch(MasterApi.Card), request.Fetch(MasterApi.Item));
        Assert.Equal(["item/mst", "card/mst"], Game.Sent);
        Assert.Same(items, Api.FindMasterClassData<ItemMst>());

        // The open screen keeps its tables when a user answer brings a new hash; the next master answer drops them.
        Game.Run(request.Fetch(UserApi.UserAccess));
        Assert.Same(items, Api.FindMasterClassData<ItemMst>());
        // No answer was prepared for chara/mst, so this one carries the server's own hash and the
        // tables read under v1 go.
        Game.Run(request.Fetch(MasterApi.Chara));
        Assert.Null(Api.FindMasterClassData<ItemMst>());
        Assert.Null(Api.FindMasterClassData<CardMst>());
        Assert.Null(Api.GetData<object>(MasterApi.Item));
        Assert.NotNull(Api.FindMasterClassData<CharaMst>());
    }

    [Fact]
    public void Masters_fetched_under_the_servers_hash_outlive_its_user_answers()
    {
        // Nothing is replaced in this test: master and user answers carry the same hash, so the
        // parsed table must remain the same object.
        Game.Run(request.Fetch(MasterApi.Chara));
        var charas = Api.GetMasterClassData<CharaMst>();

        Game.Run(request.Fetch(UserApi.UserStatus), request.Fetch(MasterApi.Item));

        Assert.Same(charas, Api.GetMasterClassData<CharaMst>());
        Assert.NotEmpty(charas.CharaList);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_user_record_is_the_readers_own_to_change(bool isUserCache)
    {
        Warm(UserApi.CardList);
        var held = Api.GetUserClassData<CardList>(isUserCache).Cards.Count;
        // With no cards at the start, the last comparison would hold even if the readers shared
        // one record.
        Assert.True(held > 0);

        Api.GetUserClassData<CardList>(isUserCache).Cards.Clear();

        Assert.Equal(held, Api.GetUserClassData<CardList>(isUserCache).Cards.Count);
    }

    [Fact]
    public void An_answer_stays_readable_after_later_exchanges_of_other_actions()
    {
        // Sent past the cache, so the uncached read must still find the answer after later
        // exchanges, while the cached lookup finds nothing.
        Game.Run(request.Send(ApiRequestManager.CreateUserForceRequestData([UserApi.UserStatus]), isUserCache: false));

        Game.Run(request.Fetch(UserApi.ItemList), request.Fetch(MasterApi.Item));
        Game.Host.Clock.Skip(TimeSpan.FromSeconds(1));

        Assert.Equal("Wren", Api.GetUserClassData<UserStatus>(isUserCache: false).Nickname);
        Assert.Null(Api.FindUserClassData<UserStatus>());
    }

    [Fact]
    public void A_story_ticket_keeps_its_whole_batch_out_of_the_cache()
    {
        // The prepared answer covers both actions. The ticket keeps item/mst of the same batch
        // from being stored, so the second fetch has to send item/mst again, alone.
        AnswerMasters("item/mst", "v1", "item/mst", "story/ticket");

        Game.Run(request.Fetch(MasterApi.Item, MasterApi.StoryTicket));
        Game.Run(request.Fetch(MasterApi.Item));

        Assert.Equal(["item/mst story/ticket", "item/mst"], Game.Sent);
    }

    /// <summary>
    /// Makes the server answer a batch that holds the target with a fixed body: one entry with
    /// empty data per action, under the given hash. In the entry text an interpolation takes three
    /// braces, so the two closing braces of the JSON stay plain text.
    /// </summary>
    private void AnswerMasters(string target, string masterHash, params string[] actions)
    {
        var entries = string.Join(',', actions.Select(action => $$$"""{"action":"{{{action}}}","data":{}}"""));
        var header = $$"""{"status":"200","master_hash":"{{masterHash}}","timestamp":5}""";
        Game.Server.Faults.Add(target, Fault.Body($$"""{"header":{{header}},"response":[{{entries}}]}"""));
    }

    private void Warm(params UserApi[] actions)
    {
        Game.Run(request.Fetch(UserApi.UserAccess));
        // An answer no newer than the player's stamp counts as stale, so time must pass before the
        // wanted answers are fetched.
        Game.Host.Clock.Skip(TimeSpan.FromSeconds(2));
        Game.Run(request.Fetch(actions));
    }

    /// <summary>
    /// Compares the number of received batches before and after one fetch. Success is checked too,
    /// so that a failed fetch cannot pass for a cached answer. The call is not a mere question: it
    /// moves the clock, and what it fetches can be what the next call finds in the cache.
    /// </summary>
    private bool IsSent(UserApi action)
    {
        var before = Game.Sent.Count();
        Game.Host.Clock.Skip(TimeSpan.FromSeconds(2));
        Game.Run(request.Fetch(action));
        Assert.True(request.IsSucceeded);
        return Game.Sent.Count() > before;
    }
}
