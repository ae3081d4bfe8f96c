namespace Velora.Sound;

/// <summary>Owns the sound subsystem for the whole run and lets it notice, each frame, which cues have ended.</summary>
public sealed class CriWareManager : Node
{
    public static CriWareManager Instance => InstallBindings();

    /// <summary>Made on first use, which reads the shipped cue sheets.</summary>
    public Adx2SoundSubSystem Sound => SoundSafe ??= new Adx2SoundSubSystem(GameHost.Current);

    /// <summary>Null until <see cref="Sound"/> has been used.</summary>
    public Adx2SoundSubSystem? SoundSafe { get; private set; }

    public static CriWareManager InstallBindings() => Singleton.Of<CriWareManager>();

    /// <summary>The end of a cue is to be noticed in the frame that it comes.</summary>
    protected override double NextUpdateDue => Time.Seconds + (SoundSafe?.SecondsUntilACueEnds ?? double.PositiveInfinity);

    protected override void OnUpdate() => SoundSafe?.Update();

    protected override void OnDestroy() => SoundSafe?.Close();
}
