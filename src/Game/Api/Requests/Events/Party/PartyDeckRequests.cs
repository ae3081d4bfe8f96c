using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Saves all party decks.</summary>
public sealed class PartyDeckFullSaveRequest()
    : DecksSaveRequest(UserApi.PartyDeckFullSave, UserApi.PartyDeckSetMain, UserApi.PartyDeckGet);

/// <summary>Renames a party deck.</summary>
public sealed class PartyDeckSaveNameRequest : StagedRequest
{
    protected override string[] RecoverableCodes => RefusedText.Name;

    public RequestTask Request(int deckNo, string deckName) =>
        Send(User(UserApi.PartyDeckSaveName.With(("deck_no", deckNo), ("name", deckName)), UserApi.PartyDeckGet));
}

/// <summary>Puts a card into one position of a party deck.</summary>
public sealed class PartyDeckSaveRequest : StagedRequest
{
    public RequestTask Request(int deckNo, int position, string cardCd) =>
        Send(User(UserApi.PartyDeckSave.With(("deck_no", deckNo), ("position", position), ("card_cd", cardCd)), UserApi.PartyDeckGet));
}

/// <summary>Chooses the main party deck.</summary>
public sealed class PartyDeckSetMainRequest : StagedRequest
{
    public RequestTask Request(int deckNo) => Send(User(UserApi.PartyDeckSetMain.With(("deck_no", deckNo))));
}

/// <summary>Asks for a recommended party deck, with the filters of <see cref="DeckAutoRequest"/>.</summary>
public sealed class PartyDeckAutoRequest : StagedRequest
{
    public RequestTask Request(IEnumerable<string> filters) => Send(User(UserApi.PartyDeckAuto.With(("sort_filters", filters.ToList()))));
}

/// <summary>The presents waiting in the box, and what each gives, so that the keys among them can be named where keys are asked for.</summary>
public sealed class PartyDeckWaitingPresentsRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Present), User(UserApi.PresentList));
}

/// <summary>Uses the item that opens support positions.</summary>
public sealed class PartyDeckExtendSupportItemUseRequest : StagedRequest
{
    protected override string[] RecoverableCodes =>
        [Statuses.UserItemDataError, Statuses.UserItemCountError, Statuses.NotUseItemtError, Statuses.ExpiredItemError];

    public RequestTask Request(string itemCd, int itemCount) => Send(User(
        UserApi.ItemUse.With(("item_cd", itemCd), ("item_count", itemCount)),
        UserApi.ItemList, UserApi.UserStatus, UserApi.UserEventStatus, UserApi.PartyDeckGet));
}
