namespace App.UI;

/// <summary>
/// What the screens that may find collect items (the story list, the gacha, likes and profiles) say to the events that collect
/// them, without knowing those events. The events bind their own when the game is installed.
/// </summary>
public interface ICollectItemsFound
{
    /// <summary>Items may have been found here: while a collect event runs, its banners show what was found at this kind of place.</summary>
    /// <param name="place">The kind of place, one of <see cref="CollectItemInfoRequest.Type"/>.</param>
    IEnumerator Announce(string place, Node host);

    /// <summary>Reads which collect events run, asking the server the first time.</summary>
    IEnumerator Prepare();

    /// <summary>The codes of the collect events that run now, as last read; empty while none does.</summary>
    IReadOnlyList<string> RunningEventCds();
}

/// <summary>The hub of <see cref="ICollectItemsFound"/> that the screens speak to.</summary>
public static class CollectItemsFound
{
    public static ICollectItemsFound Hub => GameHost.Current.Container.Resolve<ICollectItemsFound>();
}
