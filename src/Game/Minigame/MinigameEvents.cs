using SkillEventType = App.Api.CardMst.Card.SkillListInfo.SkillEventType;

namespace App.Minigame;

/// <summary>
/// The event that walks are played for, as the events hand it to the mini game: which event it is, what the top and the result show
/// of it, and the dialogs and pages through which the result reports back to it. Each kind of event answers for its own; what a kind
/// lacks is null, or does nothing.
/// </summary>
public interface IMinigameEvent
{
    EventRef Ref { get; }

    string EventCd => Ref.EventCd;

    /// <summary>Whether the event's period runs now.</summary>
    bool IsOpen { get; }

    /// <summary>The scenario or rookie event's row; null for the other kinds.</summary>
    EventMst.ScenarioEvent? Scenario { get; }

    /// <summary>The party event's row; null for the other kinds.</summary>
    PartyMst.PartyEvent? Party { get; }

    /// <summary>The player's standing in the party event, as the load read it; null for the other kinds.</summary>
    PartyUserStatus? PartyStanding { get; }

    /// <summary>The name of the items that the collect event gathers; null for the other kinds.</summary>
    string? CollectItemName { get; }

    /// <summary>The event's points of the player, a partner event's partner points; null for a kind that counts none in walks.</summary>
    long? EventPoints { get; }

    /// <summary>Whether the walks' top may open again after a walk, as the event's own period allows.</summary>
    bool KeepsTopOpen();

    /// <summary>An event that is no longer running has the events say so, with their notice that leads away; true then.</summary>
    bool EndsOver();

    /// <summary>The mini game's pages of the event's guide over the screen; the guide is stored as seen when it closes.</summary>
    IEnumerator ShowGuide(FirstTutorialType guide, Node screen);

    /// <summary>
    /// Makes the popups of the event's bonuses that a walk granted, in their order and with their pictures loaded, so that
    /// <see cref="ShowBonuses"/> can bring them up in the frame that the screen shows them; none for a kind without bonuses.
    /// </summary>
    IEnumerator PrepareBonuses(IReadOnlyList<string> bonusCodes, Node screen);

    /// <summary>Shows the popups that <see cref="PrepareBonuses"/> made, one after the other; <paramref name="closed"/> once the last has closed, at once when there are none.</summary>
    void ShowBonuses(Action closed);

    /// <summary>
    /// Shows the event's level in <paramref name="place"/>, counting up by what the walk brought, which the standing already holds,
    /// and calls <paramref name="counted"/> once it stands at the total; a kind without levels leaves the place as it is and calls it
    /// at once.
    /// </summary>
    void CountLevel(long added, Node place, Action counted);

    /// <summary>The collect items that the player holds now; 0 for the other kinds.</summary>
    long ItemsHeld();

    /// <summary>The icon of the collect event's item; nothing for the other kinds.</summary>
    IEnumerator LoadItemIcon(Action<Texture> loaded, Node host);

    /// <summary>Whether the player, who has not entered the open collect event, is reminded after a walk today.</summary>
    bool IsEntryReminderDue(long now);

    /// <summary>The reminder to enter the collect event, with the items gathered in all and in this walk, until it has closed.</summary>
    IEnumerator RemindEntry(int total, int gained, Node screen);

    /// <summary>The event's missions, where a walk's points have made one clearable; false for a kind without its own.</summary>
    bool OpenMissions();

    /// <summary>
    /// What the event's fever that runs now multiplies a walk's event points by, as the points that the top foretells already hold
    /// it; 1 where none runs, or for a kind whose fever raises other points.
    /// </summary>
    double WalkPointsFever(long now);

    /// <summary>
    /// The sheet of the event's fever that runs now, noted as shown; null where there is none or it was shown lately, here or at home.
    /// <paramref name="onStay"/> runs when the sheet's banner did not leave the screen.
    /// </summary>
    Promotion? PromoteFever(long now, Action onStay);
}

/// <summary>What an event kind's walks name of the kind: its pictures, its guide, the card skills that work in it and its stories.</summary>
/// <param name="Name">The kind in a line of the log.</param>
/// <param name="Stories">The endpoints of the kind's stories, which a walk's result reads its next ticket from; null for none.</param>
/// <param name="StopsAtEnd">Whether the walks stop with the ended notice once the event is no longer open.</param>
public sealed record MinigameEventKind(
    EventKind Kind, string Name, Package Pictures, FirstTutorialType? Guide, SkillEventType CardSkills, StoryEventApi? Stories, bool StopsAtEnd);

/// <summary>The kind of walks that a top settled on, the event they are for, and whether the set-up ends there.</summary>
public sealed record SettledWalks(MinigameType Kind, IMinigameEvent? Event, bool IsSetupEnd);

/// <summary>
/// What the mini game asks of the events, which bind their answer when the game is installed: the kinds' walks, the loads of the
/// events that walks are for, and the collect events' items and notices, which everyday walks show as well.
/// </summary>
public interface IMinigameEvents
{
    /// <summary>The event kind whose walks these are; null for everyday walks.</summary>
    MinigameEventKind? KindOf(MinigameType kind);

    /// <summary>
    /// An everyday entry becomes the collect kind while the player takes part in an open collect event, and a collect entry plays the
    /// first collect event that is open or still ranking. An event's entry plays its own event. Any load that fails, or an event that
    /// is over, ends the set-up.
    /// </summary>
    IEnumerator Settle(MinigameType kind, EventRef? target, Action<SettledWalks> settled);

    /// <summary>The event as the server holds it now; null after a failed load, whose notice is shown.</summary>
    IEnumerator Load(EventRef target, Action<IMinigameEvent?> loaded);

    /// <summary>Whether the server answers for the event, which it may do for an event that its master lacks.</summary>
    IEnumerator Answers(EventRef target, Action<bool> answered);

    /// <summary>The collect event that a walk was for, else the first that is open or still ranking; null for none.</summary>
    IEnumerator LoadCollect(EventRef? target, Action<IMinigameEvent?> loaded);

    /// <summary>The first collect event that is open or still ranking, while one is open; the master is asked again if it was dropped.</summary>
    IEnumerator LoadOpenCollect(Action<IMinigameEvent?> loaded);

    /// <summary>Whether a collect event is open or still ranking.</summary>
    bool IsAnyCollectRunning();

    /// <summary>The banners of the collect items that a place brought.</summary>
    /// <param name="place">One of <see cref="CollectItemInfoRequest.Type"/>.</param>
    IEnumerator AnnounceCollectItems(string place, Node host);

    /// <summary>The name of the items of the given collect event, else of the first that runs; empty for none.</summary>
    string CollectItemName(IMinigameEvent? played);

    /// <summary>The notice of a walk refused since the collect event is not running, which leads where the event's state allows.</summary>
    void RefuseOutOfPeriod(IMinigameEvent? played);

    /// <summary>A multiplier as the fevers' words write it.</summary>
    string Times(double coefficient);
}

/// <summary>The events' answer to the mini game, which they bind when the game is installed.</summary>
public static class MinigameEvents
{
    public static IMinigameEvents Of => GameHost.Current.Container.Resolve<IMinigameEvents>();
}
