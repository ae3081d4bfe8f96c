using System.Globalization;

namespace App.Gacha;

/// <summary>The sounds at moments inside the draw's clips, which their events call.</summary>
public sealed class GachaAnimationSePlayer(GachaAnimationController gachaAnimationController)
{
    public const string SourceNameFormat = "{0}/{1}";
    public const string PathSlash = "/";
    public const string DefaultSheetName = "BUILDIN_SE";

    /// <summary>The last cue played.</summary>
    public string SouceName { get; private set; } = "";

    public void PlaySEForGachaItemThumbnails(int index) => gachaAnimationController.PlaySEForGachaItemThumbnails(index);

    public void PlayVoiceForSSR() => gachaAnimationController.PlayVoice(3);

    public void PlaySEForSSRCard() => PlaySEInner(GachaConst.SsrEmblemSeCd, loop: false);

    /// <summary>A code with a slash names its sheet before the first slash.</summary>
    public void PlaySEInner(string soundCd, bool loop)
    {
        var split = soundCd.IndexOf(PathSlash, StringComparison.Ordinal);
        var (sheet, cue) = split < 0 ? (DefaultSheetName, soundCd) : (soundCd[..split], soundCd[(split + 1)..]);
        SouceName = string.Format(CultureInfo.InvariantCulture, SourceNameFormat, sheet, cue);
        CriWareManager.Instance.Sound.Play(SoundChannelKind.Se, SouceName, loop);
    }
}
