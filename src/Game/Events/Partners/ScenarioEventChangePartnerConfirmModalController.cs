/*
 * Fills and shows the question that comes before a partner change. SetupToShow looks up the voice
 * line, loads the pictures the event type calls for, sets the texts and only then opens the modal,
 * so the player does not see it half filled. One instance serves repeated openings, which is why
 * visibility and texts are set anew each time. Both buttons go through Close, which stops the
 * voice and passes on the confirm action, or null for cancel.
 */
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using Timing = App.Api.EventMst.ScenarioEvent.EventChara.Voice.Timing;

namespace App.Events;

/// <summary>Asks before a partner is chosen: who, on which route, and what choosing again costs a player who has a partner already.</summary>
public sealed class ScenarioEventChangePartnerConfirmModalController : Node
{
    private readonly CommonModalController modal = [];
    private readonly Picture charaThumbnailImageA = new(PictureFit.Contain);
    private readonly Picture charaThumbnailImageB = new(PictureFit.Contain);
    /// <summary>
    /// Holds both pictures, so that a group event can hide them with a single switch.
    /// </summary>
    private readonly Node charaThumbnailImageParent;
    private readonly CommonText titleText = Label.Strong().Centered();
    private readonly CommonText charaRouteText = Label.Title().Centered().OneLine();
    private readonly CommonText routeText = Label.Caption().Centered().OneLine();
    private readonly CommonText cautionText = Label.Caption().Centered().Toned(Tone.Accent);
    private readonly Node modalContent;
    /// <summary>
    /// Both voice fields are set on each opening and read by CallVoice; an empty tag means there is
    /// no line to play.
    /// </summary>
    private string voiceSheetAndCue = "";
    private string voiceTagName = "";

    public ScenarioEventChangePartnerConfirmModalController()
    {
        charaThumbnailImageParent = new Row(Space.S) { charaThumbnailImageA.Sized(200), charaThumbnailImageB.Sized(200) }.Aligned(Align.Center);
        modalContent = new Column(Space.S) { titleText, charaThumbnailImageParent, charaRouteText, routeText, cautionText }.Padded(Space.M);
        Add(modal);
    }

    /// <param name="clickAction">Runs when the player confirms, once the modal has closed.</param>
    public IEnumerator SetupToShow(Action clickAction, ScenarioSession session, string charaCd, string routeName, string routeCd)
    {
        var row = session.Event;
        // Gives null when the event has no such character or the character has no line for this
        // moment. Both voice fields are then emptied, so the line of a character asked about
        // before is not played.
        var line = row.FindEventChara(charaCd)?.FindVoiceForTiming(Timing.RouteSelectModal);
        (voiceTagName, voiceSheetAndCue) = line is null ? ("", "") : (line.VoiceCd, $"{line.Sheet}/{line.VoiceCd}");
        var pictures = PackageDataManager.Instance.FindPackage(Package.TextureChara) as PackageTextureChara ?? new PackageTextureChara();
        // A group event shows no faces. The switch is set for each type because an earlier opening
        // may have left it the other way.
        charaThumbnailImageParent.Active = row.EventTypeCd != EventType.Group;
        switch (row.EventTypeCd)
        {
            case EventType.Normal or EventType.Partner:
                // One partner needs one picture. The versus case turns the second one on again.
                charaThumbnailImageB.Active = false;
                yield return pictures.LoadCommonThumbnail(texture => charaThumbnailImageA.Texture = texture, charaCd, this);
                titleText.Key = "SCENARIO_EVENT_CHANGE_PARTNER_COMFIRM_MODAL_NORMAL_TEXT";
                break;
            case EventType.Versus:
                charaThumbnailImageB.Active = true;
                // The two rivals share an event route code, and their position decides which
                // picture each gets, so the order of the character list does not matter.
                var pair = row.EventCharaList.Where(chara => chara.EventRouteCd == routeCd).ToList();
                var left = pair.Find(chara => chara.SelectRoute.Position == EventMst.ScenarioEvent.EventChara.RouteSelect.Left);
                var right = pair.Find(chara => chara.SelectRoute.Position == EventMst.ScenarioEvent.EventChara.RouteSelect.Right);
                // A side without a character is skipped, and the modal still opens.
                if (left is not null) yield return pictures.LoadCommonThumbnail(texture => charaThumbnailImageA.Texture = texture, left.CharaCd, this);
                if (right is not null) yield return pictures.LoadCommonThumbnail(texture => charaThumbnailImageB.Texture = texture, right.CharaCd, this);
                titleText.Key = "SCENARIO_EVENT_CHANGE_PARTNER_COMFIRM_MODAL_VS_TEXT";
                break;
            // There is nothing to load, so only the title is set; it is the same text as for a
            // versus event.
            case EventType.Group:
                titleText.Key = "SCENARIO_EVENT_CHANGE_PARTNER_COMFIRM_MODAL_VS_TEXT";
                break;
        }

        // One partner is named, with the route under the name; a shared route is named as the route that is followed.
        var isOnePartner = row.EventTypeCd is not (EventType.Versus or EventType.Group);
        // For a shared route the route name takes the large line, so the small line below is
        // emptied and hidden.
        charaRouteText.Value = isOnePartner ? ScenarioEventCharaPage.NameOf(charaCd) : routeName;
        routeText.Value = isOnePartner ? Localize.Format("SCENARIO_EVENT_MYPAGE_ROUTE_NAME", routeName) : "";
        routeText.Active = isOnePartner;
        // A route code in the status means that a partner was chosen before, and only then does
        // the warning about changing apply.
        cautionText.Active = session.Status.EventRouteCd != "";
        cautionText.Key = row.EventTypeCd == EventType.Partner
            ? "SCENARIO_EVENT_CHANGE_PARTNER_COMFIRM_MODAL_PARTNER_CAUTION_TEXT"
            : "SCENARIO_EVENT_CHANGE_PARTNER_COMFIRM_MODAL_CAUTION_TEXT";
        modal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("SCENARIO_EVENT_CHANGE_PARTNER_COMFIRM_MODAL_TITLE"));
        modal.SetupViewContent(ModalSize.Middle, modalContent, keepContent: true);
        // Close runs the action only after the modal has gone, so what follows a confirmation does
        // not start beneath it.
        modal.SetupPositiveButton(ButtonPos.Right, Localize.Text("SCENARIO_EVENT_CHANGE_PARTNER_COMFIRM_MODAL_BUTTON_TEXT"), () => Close(clickAction));
        modal.SetupNegativeButton(ButtonPos.Left, Localize.Text("CANCEL"), () => Close(null));
        modal.Show();
        // Played after the modal is shown; a group event has no single speaker and stays silent.
        if (row.EventTypeCd != EventType.Group) CallVoice();
    }

    public void CallVoice()
    {
        if (voiceTagName != "") SystemSoundManager.Instance.PlayVoice(voiceTagName, voiceSheetAndCue);
    }

    /// <summary>
    /// The voice is stopped first, so that it does not run on into the next screen. Null, as Cancel
    /// passes it, just closes the modal.
    /// </summary>
    public void Close(Action? action)
    {
        SystemSoundManager.Instance.StopVoice();
        modal.Close(action);
    }
}
