namespace App.Cards;

/// <summary>Tells which characters have a newly begun limit break, a line each, in the order of the commu list.</summary>
public sealed class CommuLimitBreakStartInfoModalController : CommonModalController
{
    /// <param name="onClosed">Runs once the modal has closed; a game ended before then announces the same names again.</param>
    public void Show(IReadOnlyList<string> charaNameList, Action onClosed)
    {
        var title = Localize.Text("COMMU_LIMIT_BREAK_START_INFO_MODAL_TITLE");
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeEndAction: onClosed);
        SetupViewContent(ModalSize.Middle, new Column(Space.M, Align.Center)
        {
            new AtlasImage("lantern", 96),
            Label.Body("COMMU_LIMIT_BREAK_START_INFO_MODAL_MESSAGE").Centered(),
            Label.Title().Centered().Saying(string.Join("\n", charaNameList)),
        });
        Show(isFit: true);
    }
}
