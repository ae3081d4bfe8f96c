namespace Velora.StoryDriver;

/// <summary>Loads one thing over several frames.</summary>
public interface IAsyncLoader<out T>
    where T : class
{
    string AssetName { get; }

    bool IsLoading { get; }

    /// <summary>Null until loading has succeeded.</summary>
    T? Loaded { get; }

    void Load();

    void DestroySelf();
}
