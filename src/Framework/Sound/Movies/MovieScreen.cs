namespace Velora.Sound;

/// <summary>A movie player that sounds at the player's music volume and tells when its movie is over.</summary>
public sealed class MovieScreen : MoviePlayer
{
    private Action? onEnd;

    /// <summary>Plays the movie; <paramref name="playEndCallback"/> runs once at its end, and also when it cannot be played.</summary>
    public void Play(Action? playEndCallback)
    {
        onEnd = playEndCallback;
        Start();
    }

    /// <summary>Chooses a movie that is shipped with the game.</summary>
    public void SetShippedFile(string name)
    {
        var (path, builtIn) = ($"Movie/{name}.usm", Host.BuiltIn);
        SetFile(path, () => builtIn.TryReadAllBytes(path));
    }

    protected override void OnUpdate()
    {
        Volume = CriWareManager.Instance.Sound.Volume.GetAudibleVolume(SoundChannelKind.Bgm);
        base.OnUpdate();
        if (Status is not (MovieStatus.PlayEnd or MovieStatus.Error) || onEnd is not { } callback) return;

        onEnd = null;
        callback();
    }
}
