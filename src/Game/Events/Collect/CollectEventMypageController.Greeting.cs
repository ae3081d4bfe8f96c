using System.Globalization;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

public sealed partial class CollectEventMypageController
{
    private PromotionModalController? feverSheet;

    /// <summary>
    /// The event's fever, told after the welcome of the visit that follows the player's entry or choice, where a fever that the choice
    /// has just begun is first seen: home's sheet and the walks' top keep the same log, so that the fever is told once, wherever it is
    /// first seen. The page waits for the sheet to close.
    /// </summary>
    private IEnumerator TellFever()
    {
        var now = ServerClock.Now;
        if (!IsEventActive || FeverPromotion.OfSession(Session, now) is not { } fever || !fever.Check(now)) yield break;

        fever.SaveShowModalLog(now);
        var closed = false;
        feverSheet ??= new PromotionModalController().With(Add);
        yield return feverSheet.Show(fever.Promote(onStay: () => closed = true), () => closed = true);
        yield return Wait.UntilAnswered(() => closed);
    }

    /// <summary>A fever item used on the page tells its own fever, which the page's sheet then counts as told.</summary>
    private void NoteFeverTold()
    {
        var now = ServerClock.Now;
        FeverPromotion.OfSession(Session, now)?.SaveShowModalLog(now);
    }

    /// <summary>
    /// Keeps what an entry gave for the greeting of the first visit after it, so that the greeting says a gift was received only when
    /// this entry gave one and the count shown holds it.
    /// </summary>
    public static void NoteEntered(EventRef target, RequestTask entry) =>
        Singleton.Of<FirstTransitions>().Gifts[target] = entry.FindResult<CollectUserEntry>()?.FirstBonusCount ?? 0;

    /// <summary>How a first visit greets the player, by the event's routes and play type.</summary>
    public enum Greeting
    {
        None,
        Present,
        GuideThenPresent,
    }

    /// <summary>
    /// A one-route event and a contribution show their guide before the first present; a partner, touch or vote event the present at
    /// once; an event of another play type has no first present.
    /// </summary>
    public static Greeting GreetingOf(CollectMst.CollectEvent row) => row switch
    {
        _ when row.IsSingleRoute() => Greeting.GuideThenPresent,
        { EventType: PlayEventType.Contribute } => Greeting.GuideThenPresent,
        { EventType: PlayEventType.Normal or PlayEventType.Touch or PlayEventType.Vote } => Greeting.Present,
        _ => Greeting.None,
    };

    /// <summary>The first visit after entering or choosing: the guide where the event wants it, then the items just received and the first present.</summary>
    private IEnumerator GreetTheNewcomer()
    {
        var row = Session.Event;
        var greeting = GreetingOf(row);
        if (greeting == Greeting.None) yield break;

        if (greeting == Greeting.GuideThenPresent) yield return ShowGuide();
        yield return Events.Launch(CollectItemInfoRequest.Type.Get, this, session: Session);
        var item = Api.FindMasterClassData<ItemMst>()?.GetByItemCd(row.ItemCd);
        var bottom = row.EventType switch
        {
            PlayEventType.Touch => "COLLECT_EVENT_FIRST_PRESENT_MODAL_BOTTOM_TOUCH_TEXT",
            PlayEventType.Vote => "COLLECT_EVENT_FIRST_PRESENT_MODAL_BOTTOM_VOTE_TEXT",
            PlayEventType.Contribute => "COLLECT_EVENT_FIRST_PRESENT_MODAL_BOTTOM_GIFT_TEXT",
            PlayEventType.Normal => "COLLECT_EVENT_FIRST_PRESENT_MODAL_BOTTOM_TEXT",
            _ => null,
        };
        // An entry of an earlier run, or one that found its gift given before, gave nothing now: the count shown already held it.
        var given = Singleton.Of<FirstTransitions>().Gifts.Remove(Target, out var count) ? count : 0;
        var received = given > 0
            ? Localize.Format("COLLECT_EVENT_FIRST_PRESENT_MODAL_TOP_TEXT", row.CollectItemName, given.ToString(CultureInfo.InvariantCulture))
            : "";
        yield return FirstPresentModal.ShowAndWait(
            EventKind.CollectEvent, Localize.Text("COLLECT_EVENT_FIRST_PRESENT_TITLE"), received, item?.ImageFilename ?? row.ItemCd,
            row.CollectItemName, item?.Description ?? "", bottom is null ? "" : Localize.Format(bottom, row.UseUnitCount, row.CollectItemName));
    }

    /// <summary>The event's guide to choosing; without one, or without pages, it is passed over.</summary>
    private IEnumerator ShowGuide()
    {
        EventGuide? guide = null;
        yield return EventGuide.Load(Target, loaded => guide = loaded, this);
        var section = guide?.Section(EventGuide.ChangePartner);
        if (section is not { Pages.Count: > 0 }) yield break;

        var closed = false;
        yield return Guide.SetupToShow(section.Pages, section.Title, Target, () => Guide.Close(() => closed = true));
        yield return Wait.UntilAnswered(() => closed);
    }
}

/// <summary>The top pages to be opened as a first visit, each consumed by the visit: a return through the history greets nobody.</summary>
internal sealed class FirstTransitions
{
    public HashSet<EventRef> Pending { get; } = [];

    /// <summary>The items that an entry of this run gave, by event, which the first visit then says were received.</summary>
    public Dictionary<EventRef, int> Gifts { get; } = [];
}
