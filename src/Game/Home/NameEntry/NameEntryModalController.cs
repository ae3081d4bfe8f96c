namespace App.Home;

/// <summary>The form in which the player types their name. It cannot be dismissed.</summary>
public sealed class NameEntryModalController : NameModal
{
    private readonly CommonInputField playerName = new CommonInputField("NAME_ENTRY_PLACEHOLDER").Named("Name");
    private readonly CommonText letterSpec = Label.Caption("NAME_ENTRY_LETTER_SPEC").Centered();
    private readonly CommonText errorMessageText = Label.Caption().Toned(Tone.Highlight).Centered().Literal();
    private readonly CommonButton defaultButton;
    private readonly Node content;
    private Action<string>? submit;

    public NameEntryModalController()
    {
        playerName.ValueChanged += OnNameChanged;
        playerName.Submitted += _ => Submit();
        defaultButton = Button.Secondary("NAME_ENTRY_DEFAULT", () => playerName.Value = PlayerNameRule.DefaultName).Compact();
        content = new Column(Space.M)
        {
            new AtlasImage("ticket", 112).Aligned(Align.Center),
            Label.Body("NAME_ENTRY_PROMPT").Centered(),
            new Row(Space.S) { playerName.Grow(), defaultButton },
            new Node { letterSpec, errorMessageText }.AtLeast(height: 72),
        };
    }

    public void Show(string userName, Action<string> onSubmit)
    {
        submit = onSubmit;
        SetupBegin(ButtonLayout.OneP1);
        SetupViewContent(ModalSize.Large, content, keepContent: true);
        SetupPositiveButton(ButtonPos.Center, Localize.Text("NAME_ENTRY_REGISTER"), Submit);
        Fill(userName, error: "");
        ShowStep();
    }

    /// <summary>Keeps the name as typed, so that it can be mended rather than typed again, and says what was wrong until it is changed.</summary>
    public void Refuse(string message) => ShowError(message);

    private void Fill(string name, string error)
    {
        playerName.Value = name;
        ShowError(error);

        // The default has nothing to give while the field holds it.
        defaultButton.Interactable = name != PlayerNameRule.DefaultName;
    }

    /// <summary>An error speaks of the name that was sent; once the player edits it, the hint on letters is what helps.</summary>
    private void OnNameChanged(string name)
    {
        SetButtonInteractable(ButtonPos.Center, name != "");
        defaultButton.Interactable = name != PlayerNameRule.DefaultName;
        ShowError("");
    }

    private void ShowError(string error)
    {
        errorMessageText.Value = error;
        letterSpec.Active = error == "";
    }

    private void Submit()
    {
        playerName.Blur();
        if (CurrentStatus == Status.Main && playerName.Value != "") submit?.Invoke(playerName.Value);
    }
}
