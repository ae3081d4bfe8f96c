namespace App.Cards;

/// <summary>What the list and the detail view share: a strip, an overlay about the character in view, and that character's voice.</summary>
public abstract class CharaViewController : Node
{
    private TaskHandle? speaking;

    protected CharaViewController(CharaStrip strip)
    {
        Strip = strip;
        strip.MoveStarted += () => Overlay.Active = false;
        strip.MoveEnded += OnMoveEnded;
    }

    public CharaStrip Strip { get; }

    /// <summary>Hidden while the strip moves.</summary>
    protected Node Overlay { get; } = [];

    protected static SystemSoundManager Sound => SystemSoundManager.Instance;

    public void ShowChara(int dataIndex) => Strip.ShowChara(dataIndex);

    /// <summary>Cuts off any other voice, once the button's sound has died away.</summary>
    public void PlayVoice(int index)
    {
        if (Strip.ActiveChara?.GetVoiceInfo(index) is not { } voice) return;

        speaking?.Stop();
        speaking = StartTask(Speak(voice));
        OnSpeak(voice);
    }

    /// <summary>Fills the overlay for the character who has come to rest in view.</summary>
    protected abstract void UpdateControls(Chara chara, bool hasTurned);

    protected virtual void OnSpeak(CharaMst.Chara.VoiceInfo voice)
    {
    }

    /// <summary>Lets a picture sink into the night behind what is written over it.</summary>
    protected static Shape Dusk(float height) => new Shape(Palette.Night.WithAlpha(0)) { GradientTo = Palette.Night }.Tall(height);

    private static IEnumerator Speak(CharaMst.Chara.VoiceInfo voice)
    {
        yield return null;
        yield return Wait.While(() => Sound.IsPlaying(SoundChannelKind.Se));
        Sound.PlayVoice(voice.VoiceCd, voice.SoundName);
    }

    private void OnMoveEnded(bool hasTurned)
    {
        if (Strip.ActiveChara is not { } chara) return;

        Overlay.Active = true;
        UpdateControls(chara, hasTurned);
    }
}
