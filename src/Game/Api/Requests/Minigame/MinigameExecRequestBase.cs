namespace App.Api;

/// <summary>Plays a mini game, and makes the played deck the main one. Each kind prepares the run with its own arguments.</summary>
public abstract class MinigameExecRequestBase : StagedRequest, IMinigameExecRequest
{
    private RequestStage? play;

    public RequestTask Request() => Send(
        Masters(MasterApi.Item, MasterApi.Avatar, MasterApi.Present),
        play ?? throw new InvalidOperationException("The run has not been prepared."));

    /// <summary>The action that makes the deck of the run the main one among the decks that the run chooses from.</summary>
    protected virtual UserApi SetMain => UserApi.DeckSetMain;

    protected void Prepare(ApiCall<UserApi> exec, int deckNo, string friendSearchCode, int summaryFlg) => play = User(
        exec.And("deck_no", deckNo).And("friend_search_code", friendSearchCode).And("summary_flg", summaryFlg),
        UserApi.UserStatus, UserApi.ItemList,
        SetMain.With(("deck_no", deckNo)));
}
