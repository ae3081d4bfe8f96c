using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads a deck editor, or the cards of the collection.</summary>
public sealed class CardListDeckRequest : StagedRequest
{
    public RequestTask Request(DeckType deckType) => deckType == DeckType.PartyEvent
        ? Send(
            Masters(MasterApi.Card, MasterApi.Chara, MasterApi.Item),
            User(UserApi.CardList.Cached(), UserApi.UserStatus.Cached(), UserApi.ItemList.Cached(), UserApi.PartyDeckGet.Cached()))
        : Send(
            Masters(MasterApi.Card, MasterApi.Chara),
            User(UserApi.CardList.Cached(), UserApi.UserStatus.Cached(), UserApi.DeckGet.Cached()));

    /// <summary>Which decks are edited.</summary>
    public enum DeckType
    {
        Normal,
        PartyEvent,
    }
}

/// <summary>Loads the editor of the home screen's cards.</summary>
public sealed class CardListMyPageRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Card, MasterApi.Chara),
        User(UserApi.CardList.Cached(), UserApi.UserMypage.Cached()));
}

/// <summary>Loads the player's cards.</summary>
public sealed class CardListRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.CardList.Cached()));
}

/// <summary>Records cards as seen.</summary>
public sealed class CardReadRequest : StagedRequest
{
    public RequestTask Request(IEnumerable<string> cardCdList) =>
        Send(User(UserApi.CardRead.With(("card_list", Rows("card_cd", cardCdList))), UserApi.CardList, UserApi.UserCollectionBadge));
}

/// <summary>Saves the home screen's cards; an empty slot is null.</summary>
public sealed class CardSaveRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotHaveCard];

    public RequestTask Request(IEnumerable<string?> cardCdList) =>
        Send(User(UserApi.CardSave.With(("card_list", cardCdList.ToList())), UserApi.UserMypage));
}
