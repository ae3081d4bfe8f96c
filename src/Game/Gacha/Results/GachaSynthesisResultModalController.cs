namespace App.Gacha;

/// <summary>
/// What the duplicates of a draw became: charm raised, voices added, or gold. While the server holds the draw nothing has happened
/// yet, so the same lines tell what keeping it will do; a held draw carries no voice unlocks, so that section stays hidden. The first
/// time, the same sheet tells how copies work, in place of a guide of its own after it.
/// </summary>
public sealed class GachaSynthesisResultModalController : CommonModalController
{
    private const string TotalKey = "GACHA_SYNTHESIS_RESULT_MODAL_CONVERT_GOLD_TOTAL_VALUE";

    /// <param name="isHeld">The draw waits for a redraw or the decision.</param>
    /// <param name="explains">The player has not been told yet what becomes of a copy of a card they have.</param>
    public void SetupModal(Gacha gacha, Action? onFinishCallback, bool isHeld = false, bool explains = false)
    {
        var words = isHeld ? HeldWords : DoneWords;
        var title = Localize.Text(words.Title);
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeEndAction: onFinishCallback);
        var charmUp = Lines(gacha, gacha.SynthesisCardList.Select(entry => (entry.CardCd, (Func<int, string, string>)((marks, name) =>
            Localize.Format(
                "GACHA_SYNTHESIS_RESULT_MODAL_CHARM_UP_CHANGE_LOG", marks, name, entry.AfterParameter, entry.BeforeParameter,
                entry.AfterParameter - entry.BeforeParameter)))));
        var voices = isHeld ? "" : Lines(gacha, gacha.UnlockVoiceList.Select(entry => (entry.CardCd, (Func<int, string, string>)VoiceLine)));
        var gold = Lines(gacha, gacha.ConvertGoldCardList.Select(entry => (entry.CardCd, (Func<int, string, string>)VoiceLine)));
        var total = gacha.ConvertGoldCardList.Sum(entry => entry.Gold);
        SetupViewContent(ModalSize.Large, new Column(Space.M)
        {
            Section(words.CharmUp, charmUp, null).Named("charm up"),
            Section("GACHA_SYNTHESIS_RESULT_MODAL_ADD_VOICE", voices, null).Named("voices added"),
            Section(words.Gold, gold, Localize.Format(TotalKey, total)).Named("gold conversion"),
            explains ? Section("CARD_SYNTHESIS_TUTORIAL_MODAL_TITLE", Localize.Text("CARD_SYNTHESIS_TUTORIAL_MODAL_TEXT"), null)
                .Named("about copies") : null,
        });
    }

    private static (string Title, string CharmUp, string Gold) DoneWords =>
        ("GACHA_SYNTHESIS_RESULT_MODAL_TITLE", "GACHA_SYNTHESIS_RESULT_MODAL_CHARM_UP", "GACHA_SYNTHESIS_RESULT_MODAL_CONVERT_GOLD");

    private static (string Title, string CharmUp, string Gold) HeldWords =>
        ("GACHA_SYNTHESIS_HELD_MODAL_TITLE", "GACHA_SYNTHESIS_HELD_MODAL_CHARM_UP", "GACHA_SYNTHESIS_HELD_MODAL_CONVERT_GOLD");

    public void Show() => Show(reShow: false, isFit: true);

    private static string VoiceLine(int marks, string name) =>
        Localize.Format("GACHA_SYNTHESIS_RESULT_MODAL_ADD_VOICE_CHANGE_LOG", marks, name);

    /// <summary>Every line but the last of a section is set in the list's form.</summary>
    private static string Lines(Gacha gacha, IEnumerable<(string CardCd, Func<int, string, string> Line)> entries)
    {
        var lines = entries.Select(entry => gacha.CardMasters.GetByCardCd(entry.CardCd) is { } card
            ? entry.Line(ParameterConst.GetRarityMarkNum(card.Rarity), card.Name)
            : entry.Line(0, "")).ToList();
        return string.Concat(lines.Select((line, index) =>
            index < lines.Count - 1 ? Localize.Format("GACHA_SYNTHESIS_RESULT_MODAL_LIST", line) : line));
    }

    private static Node Section(string titleKey, string log, string? total) => Panel.Well(new Column(Space.XS)
    {
        Label.Strong(titleKey),
        Label.Body().Saying(log),
        total is null ? null : Label.Strong().Toned(Tone.Highlight).Saying(total),
    }).With(section => section.Active = log != "");
}
