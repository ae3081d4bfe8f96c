namespace App.Events;

/// <summary>
/// A title that sweeps in over a glow, holds and fades, with its sound: the effects of the touch game that play by themselves. A skip
/// jumps every part of it to its end.
/// </summary>
public sealed class TouchGameBannerEffect : TouchGameEffect
{
    private const float InSeconds = 0.35f;
    private const float HoldSeconds = 0.9f;
    private const float OutSeconds = 0.35f;
    private const float HaloSize = 640;

    private readonly Node body;
    private readonly Picture halo;
    private readonly string soundCd;
    private readonly List<Tween> running = [];
    private bool isStarted;

    /// <param name="titleKey">The text of the banner.</param>
    /// <param name="soundCd">A built-in sound played as it comes in; empty for none.</param>
    /// <param name="accent">The colour of its plate.</param>
    public TouchGameBannerEffect(string titleKey, string soundCd, Color accent)
    {
        this.soundCd = soundCd;
        halo = new Picture { Texture = Halo.Pictured((int)HaloSize) }.Sized(HaloSize).At(Anchor.Center);
        body = new Node
        {
            halo,
            new Surface(accent, Ground.Dark).Solid().Holding(Label.Display(titleKey).OneLine().Padded(Space.XL, Space.L))
                .At(Anchor.Center).Rounded(Space.Corner),
        }.Fill();
        Add(body);
        IsHitTarget = false;
    }

    public override bool IsPlaying => !isStarted || running.Any(tween => !tween.IsDone);

    public override void Play()
    {
        isStarted = true;
        (body.Alpha, body.Scale, halo.Rotation) = (0, new(0.6f), 0);
        if (soundCd != "") SystemSoundManager.Instance.PlaySe(soundCd);
        running.Add(body.FadeTo(1, InSeconds));
        running.Add(body.ScaleTo(1, InSeconds).SetEase(Ease.OutBack));
        running.Add(halo.RotateTo(30, InSeconds + HoldSeconds + OutSeconds));
        running.Add(body.TweenValue(0, 1, OutSeconds, value => body.Alpha = 1 - value).SetDelay(InSeconds + HoldSeconds));
    }

    public override void Skip()
    {
        foreach (var tween in running) tween.Kill(complete: true);
    }

    protected override void StopSounds()
    {
        if (soundCd != "") SystemSoundManager.Instance.StopSe(soundCd, stopImmediately: true);
    }
}
