/*
 * Runs two probe requests side by side and checks how the client lines them up: equal ones share a
 * single exchange, and a different one waits until the running caller is done. The tests compare
 * the order of the received batches and the callbacks of the probes. Both probes list 0204, so
 * that a refused name reaches them as a recoverable outcome. The lookups of endpoints at the end
 * send nothing.
 */
using App.Api;

namespace Velora.Game.Tests;

public sealed class QueueTests : ConnectedTest
{
    private readonly ProbeRequest first = new("0204");
    private readonly ProbeRequest second = new("0204");

    [Theory]
    [InlineData("Robin", "succeeded")]
    [InlineData("Admin", "recoverable 0204")]
    public void An_equal_request_shares_the_running_ones_outcome(string name, string outcome)
    {
        Game.Run(first.SaveName(name), second.SaveName(name));

        Assert.Single(Game.Sent);
        Assert.Equal([outcome, outcome], first.Callbacks.Concat(second.Callbacks));
    }

    [Fact]
    public void A_different_request_is_sent_once_the_first_caller_has_read_its_answer()
    {
        var read = new List<string>();

        IEnumerator SaveAndRead(ProbeRequest request, string name)
        {
            yield return request.SaveName(name);
            // Runs when the caller resumes after its own exchange. If the second save went out
            // before that, both callers would read Lark.
            read.Add(Api.GetUserClassData<UserStatus>(isUserCache: false).Nickname);
        }

        Game.Run(SaveAndRead(first, "Robin"), SaveAndRead(second, "Lark"));

        Assert.Equal(["Robin", "Lark"], read);
    }

    [Fact]
    public void Nothing_comes_between_the_stages_of_one_caller()
    {
        IEnumerator TwoStages()
        {
            // Between this stage and the next the caller has no exchange running, and the waiting
            // badge request must not slip into that gap.
            yield return first.Fetch(UserApi.ItemList);
            yield return first.Fetch(UserApi.CardList);
        }

        Game.Run(TwoStages(), second.Fetch(UserApi.UserBadge));

        Assert.Equal(["item/list", "card/list", "user/badge"], Game.Sent);
    }

    [Fact]
    public void A_caller_that_goes_away_blocks_nobody()
    {
        // Stop ends the caller's task only. The save is still carried out, as the name read by the
        // second request shows.
        Game.Start(first.SaveName("Robin")).Stop();

        Game.Run(second.Fetch(UserApi.UserStatus));

        Assert.Equal("Robin", Api.GetUserClassData<UserStatus>().Nickname);
        Assert.False(first.IsBusy);
    }

    [Fact]
    public void A_busy_request_ignores_a_second_call()
    {
        // The second call is dropped and not queued, so the two calls make one batch and one
        // callback.
        Game.Run(first.Fetch(UserApi.ItemList), first.Fetch(UserApi.CardList));

        Assert.Equal(["item/list"], Game.Sent);
        Assert.Equal(["succeeded"], first.Callbacks);
    }

    [Theory]
    [InlineData("card/list", UserApi.CardList)]
    [InlineData("card_cd", UserApi.CardList)]
    [InlineData("gacha_cd", UserApi.GachaList)]
    [InlineData("gacha_list", UserApi.GachaList)]
    [InlineData("item_list", UserApi.ItemList)]
    [InlineData("gacha/decide", UserApi.GachaDecide)]
    [InlineData("event_cd", null)]
    [InlineData("", null)]
    public void Endpoints_are_named_by_their_path_key_or_list_field_and_the_first_row_wins(string text, UserApi? found)
    {
        Assert.Equal(found is not null, ApiRequestManager.IsExistUserApiByAction(text));
        // An unknown text gives AvatarDelete, which is also a real endpoint, so only
        // IsExistUserApiByAction tells the two cases apart.
        Assert.Equal(found ?? UserApi.AvatarDelete, ApiRequestManager.GetUserApiByAction(text));
    }

    [Fact]
    public void Shared_records_are_found_by_their_first_row() =>
        Assert.Equal(UserApi.EventMinigameTop, EndpointTable.FindByRecord<UserApi>(typeof(MinigameTop)));
}
