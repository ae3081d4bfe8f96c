namespace Velora.StoryDriver;

/// <summary>One loaded story animation.</summary>
public interface IAnimationEntity
{
    string Name { get; }

    bool IsPlaying { get; }

    void SetPosition(Vector3 position);

    void Play();

    void Stop();

    void Destroy();
}

/// <summary>Loads one story animation, and always calls one of its two callbacks.</summary>
public interface IAnimationLoader : IDisposable
{
    void SetLoadSuccessCallback(Action<IAnimationEntity> callback);

    void SetLoadFailedCallback(Action callback);

    void Load();
}

/// <summary>Knows where story animations come from.</summary>
public interface IAnimationLoaderFactory
{
    /// <summary>Null for an unknown animation.</summary>
    IAnimationLoader? Create(string animationId);
}
