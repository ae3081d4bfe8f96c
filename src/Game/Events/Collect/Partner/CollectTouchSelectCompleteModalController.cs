namespace App.Events;

/// <summary>What a character answers on being chosen in a collect event: their picture, the route or their name, their words and voice.</summary>
public sealed class CollectTouchSelectCompleteModalController : CommonModalController
{
    private readonly Picture thumbnail = new(PictureFit.Contain);
    private readonly CommonText routeText = Label.Strong().Centered();
    private readonly CommonText charaInfoText = Label.Body().Centered();
    private string voiceSheet = "";
    private string voiceTagName = "";

    public string RouteText => routeText.Value;

    public string CharaInfoText => charaInfoText.Value;

    /// <summary>Sets the frame up and loads the character's picture; the modal's one button closes it and then runs the action.</summary>
    public IEnumerator Prepare(string charaCd, bool isVote, Action closeAction)
    {
        var title = isVote ? "COLLECT_EVENT_CHANGE_PARTNER_VOTE_SELECT_MODAL_TITLE_TEXT" : "COLLECT_EVENT_CHANGE_PARTNER_COMPLETE_MODAL_TITLE";
        SetupBegin(ButtonLayout.OneP1, Localize.Text(title));
        SetupPositiveButton(ButtonPos.Center, Localize.Text("OK"), CloseThen(closeAction));
        thumbnail.Texture = null;
        if (PackageDataManager.Instance.FindPackage(Package.TextureChara) is PackageTextureChara pictures)
        {
            yield return pictures.LoadCommonThumbnail(texture => thumbnail.Texture = texture, charaCd, this);
        }
    }

    public void SetupViewContent(string message, string sheet, string voiceCd, string name)
    {
        routeText.Value = Localize.Format("COLLECT_EVENT_CHANGE_PARTNER_COMPLETE_MODAL_ROUTE_TEXT", name);
        charaInfoText.Value = message;
        (voiceSheet, voiceTagName) = (sheet, voiceCd);
        if (sheet != "") PackageDataManager.Instance.AddVoicesToCueSheet<PackageVoiceEvent>(sheet);
        SetupViewContent(ModalSize.Middle, new Column(Space.M, Align.Center)
        {
            Panel.Frame(thumbnail.Fill()).Sized(220), routeText, charaInfoText,
        }.Padded(Space.L, Space.S), keepContent: true);
    }

    /// <summary>Opens closed up on the picture and the words, with no band left empty above the button.</summary>
    public void ShowAndSpeak()
    {
        Show(isFit: true);
        CallVoice();
    }

    public void CallVoice()
    {
        if (voiceSheet != "" && voiceTagName != "") SystemSoundManager.Instance.PlayVoice(voiceTagName, $"{voiceSheet}/{voiceTagName}");
    }
}
