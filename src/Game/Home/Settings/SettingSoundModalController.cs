namespace App.Home;

/// <summary>The volume sliders in a modal, with a sample of each effect and voice level that is chosen.</summary>
public sealed class SettingSoundModalController : CommonModalController
{
    /// <summary>Whose voice is the sample.</summary>
    public string PartnerCd { get; set; } = "";

    public void Show()
    {
        SetupBegin(ButtonLayout.None, Localize.Text("CONFIG_HELP_MENU_TITLE_SETTING_SOUND"), showCloseButton: true);
        SetupViewContent(ModalSize.Middle, new SettingSoundController()).VolumeChanged += PlaySample;
        Show(isFit: true);
    }

    private void PlaySample(SoundChannelKind kind)
    {
        if (kind == SoundChannelKind.Se)
        {
            SystemSoundManager.Instance.PlaySe(Const.ButtonSePositive);
        }
        else if (kind == SoundChannelKind.Voice)
        {
            CriWareManager.Instance.Sound.Stop(kind, stopImmediately: true);
            HardCodeVoice.PlayVoice(HardCodeVoiceKind.Title_Call, PartnerCd);
        }
    }
}
