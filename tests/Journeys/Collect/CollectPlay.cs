using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The ways into a collect event's screens that its journeys share.</summary>
internal static class CollectPlay
{
    /// <summary>
    /// The player's game from home to the event's top page by its home button ("Vote" is drawn as the ballot mark), once the page
    /// takes taps on <paramref name="ready"/> and the notes of the items found at home have gone.
    /// </summary>
    public static Playthrough AtTop(string player, string button = "Collect", string ready = "use items") =>
        AtTop(new PlaythroughOptions(player), button, ready);

    /// <inheritdoc cref="AtTop(string, string, string)"/>
    public static Playthrough AtTop(PlaythroughOptions options, string button = "Collect", string ready = "use items")
    {
        var game = OnTop(options, button);
        return game.WaitUntil(() => game.CanTap(ready) && !game.CanTap("Dismiss"), 60, what: "the top page without its notes");
    }

    /// <summary>
    /// Taps away the notes of the items held or found, as many as the sample brings, each as it comes, and sees that no other shows or
    /// is due.
    /// </summary>
    public static Playthrough DismissNotes(this Playthrough game, int notes)
    {
        for (var note = 0; note < notes; note++)
        {
            game.WaitUntil(() => game.CanTap("Dismiss"), what: "a note").Tap("Dismiss").Settle(seconds: 1);
        }

        Assert.False(game.CanTap("Dismiss") || App.UI.CommonModelessController.Instance.IsUnderWay, $"More notes came than {notes}.");
        return game;
    }

    /// <summary>The player's game from home to the event's top page by its home button, as soon as the page's scene stands.</summary>
    public static Playthrough OnTop(string player, string button = "Collect") => OnTop(new PlaythroughOptions(player), button);

    /// <inheritdoc cref="OnTop(string, string)"/>
    public static Playthrough OnTop(PlaythroughOptions options, string button = "Collect") =>
        Playthrough.Start(options).PlayTo(MyPageScene).Tap(button).WaitForScene(CollectEventMyPageScene);

    /// <summary>Raises a use dialog's count by so many taps, which reach the most that the items allow: it can be raised no further.</summary>
    public static Playthrough RaiseUses(this Playthrough game, int taps)
    {
        for (var tap = 0; tap < taps; tap++) game.Tap("more uses");
        Assert.False(game.CanTap("more uses"), $"More uses than {taps} taps over the first.");
        return game;
    }

    /// <summary>Opens a screen from where the game stands, as a banner or an action of home would.</summary>
    public static Playthrough Open(this Playthrough game, Action open) => game.Run(Opening(open));

    private static IEnumerator Opening(Action open)
    {
        open();
        yield break;
    }
}
