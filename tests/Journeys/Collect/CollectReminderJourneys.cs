using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The reminder, after a walk in the mini game, of an open collect event that the player has not joined.</summary>
public sealed class CollectReminderJourneys
{
    private const string Title = "You have not joined the event yet";

    /// <summary>
    /// A walk reminds the player; "not again today" keeps the reminder away for the rest of the server day only, and the next day's
    /// reminder leads to the event's top page.
    /// </summary>
    [Fact]
    public void Not_again_today_keeps_the_reminder_away_until_the_next_server_day_and_its_button_opens_the_event()
    {
        // The player's own road from home leads to the event; the mini game is a tap away all the same.
        using var game = Playthrough.Start("collect-unentered").PlayTo(MyPageScene);
        HomeItinerary.Leaving(MinigameTopScene, "Mini game").Walk(game);

        // What the log-in and walks before entering gathered, and this walk's three doubled by the fever for everyone, counted though
        // the player has not joined.
        PastTheFollowOffer(Walk(game)).WaitForText(Title).WaitForText("Gathered so far").WaitForText("22 shards").WaitForText("6 shards");
        game.Tap("Not again today").Tap("Close").WaitForTextToGo(Title);
        Assert.True(game.Host.Preferences.HasKey(CollectEventNotEntryModalController.TimeKey));
        Leave(game);

        PastTheFollowOffer(Walk(game, picksABox: true).WaitUntil(() => game.CanTap("reward")).Tap("reward"));
        game.WaitUntil(() => game.CanTap("tap"), what: "the result without the reminder");
        Assert.False(game.Shows(Title));
        Leave(game);

        game.Skip(UntilTheNextServerDay(game));
        // The first walk of the new server day brings the day's masters, and the result asks for the collect master again.
        PastTheFollowOffer(Walk(game)).WaitForText(Title).Tap("To the event");

        game.WaitForScene(CollectEventMyPageScene);
    }

    /// <summary>A walk of the mini game, skipped to its result, with the box that some walks offer on the way.</summary>
    private static Playthrough Walk(Playthrough game, bool picksABox = false)
    {
        game.WaitUntil(() => game.CanTap("Walk once")).Tap("Walk once").WaitForScene(MinigameAnimationScene);
        game.Tap("Skip").WaitForText("Tap to go on").Tap("tap");
        if (picksABox) game.WaitForText("Pick a box!").Tap("Left box").WaitUntil(() => game.CanTap("tap")).Tap("tap");
        return game.WaitForScene(MinigameResultScene);
    }

    private static Playthrough PastTheFollowOffer(Playthrough game) =>
        game.WaitForText("Follow this passenger?").Tap("Close").WaitForTextToGo("Follow this passenger?");

    private static void Leave(Playthrough game) =>
        game.WaitUntil(() => game.CanTap("tap")).Tap("tap").WaitForScene(MinigameTopScene);

    /// <summary>From now to a minute past the server's next midnight.</summary>
    private static TimeSpan UntilTheNextServerDay(Playthrough game) =>
        TimeSpan.FromSeconds(game.Server.WithPlayer(context => context.Time.Today + ServerTime.Day - context.Now) + 60);
}
