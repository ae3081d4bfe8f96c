namespace App.Api;

/// <summary>Asks for a recommended deck, filtered by character codes and the words of <see cref="Fillter"/>.</summary>
public sealed class DeckAutoRequest : StagedRequest
{
    public RequestTask Request(IEnumerable<string> filters) => Send(User(UserApi.DeckAuto.With(("sort_filters", filters.ToList()))));

    /// <summary>What a deck can be recommended for.</summary>
    public static class Fillter
    {
        public const string Scenario = "scenario";
        public const string Collect = "collect";
        public const string Commu = "commu";
    }
}

/// <summary>Saves the decks added to it, and which of them is the main one.</summary>
public abstract class DecksSaveRequest(UserApi save, UserApi setMain, UserApi reload) : StagedRequest
{
    private readonly List<Dictionary<string, object?>> decks = [];

    /// <summary>Adds a deck by the cards of its positions in order; an empty position is the empty text.</summary>
    public void AddDeckInfo(int deckNo, IEnumerable<string> deckCardCdList) =>
        decks.Add(new() { ["deck_no"] = deckNo, ["card_list"] = Rows("card_cd", deckCardCdList) });

    public RequestTask Request(int mainDeckNo) =>
        Send(User(save.With(("deck_list", decks.ToList())), setMain.With(("deck_no", mainDeckNo)), reload));
}

/// <summary>Saves all everyday decks.</summary>
public sealed class DeckFullSaveRequest() : DecksSaveRequest(UserApi.DeckFullSave, UserApi.DeckSetMain, UserApi.DeckGet);

/// <summary>Renames a deck.</summary>
public sealed class DeckSaveNameRequest : StagedRequest
{
    protected override string[] RecoverableCodes => RefusedText.Name;

    public RequestTask Request(int deckNo, string deckName) =>
        Send(User(UserApi.DeckSaveName.With(("deck_no", deckNo), ("name", deckName)), UserApi.DeckGet));
}

/// <summary>Puts a card into one position of a deck.</summary>
public sealed class DeckSaveRequest : StagedRequest
{
    public RequestTask Request(int deckNo, int position, string cardCd) =>
        Send(User(UserApi.DeckSave.With(("deck_no", deckNo), ("position", position), ("card_cd", cardCd)), UserApi.DeckGet));
}

/// <summary>Chooses the main deck.</summary>
public sealed class DeckSetMainRequest : StagedRequest
{
    public RequestTask Request(int deckNo) => Send(User(UserApi.DeckSetMain.With(("deck_no", deckNo))));
}
