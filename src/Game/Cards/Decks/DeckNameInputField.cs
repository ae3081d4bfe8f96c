namespace App.Cards;

/// <summary>The one-line field in which a deck, or anything named as briefly, is given its name; it tells whether it may be sent.</summary>
public sealed class DeckNameInputField : CommonInputField
{
    /// <summary>As long as the server lets a name be.</summary>
    public const int MaxLength = 10;

    public DeckNameInputField(string placeholderKey = "DECK_NAME_PLACEHOLDER", int characterLimit = MaxLength)
        : base(placeholderKey, characterLimit) =>
        ValueChanged += text => CanSubmitChanged?.Invoke(text != "");

    /// <summary>Raised as the text changes: true while it is not empty.</summary>
    public event Action<bool>? CanSubmitChanged;
}
