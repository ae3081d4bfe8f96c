using App.UI;
using Velora.StoryDriver;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>
/// A player who finds the way on from any screen of the first journey, by tapping whatever leads towards the first story and then home.
/// Unlike a <see cref="Road"/>, it is not put off by a notice, a return to the title or a story left in the middle.
/// </summary>
public sealed class Traveller(Playthrough game)
{
    private const double LongestWaySeconds = 600;
    private const double NoticeReadingSeconds = 3;
    private const int FramesBetweenLooks = 6;

    /// <summary>How far below the tip of a tutorial's arrow the control that it points at begins, in design units.</summary>
    private const float ArrowReach = 24;

    /// <summary>The captions or names of the controls that lead on, the most wanted first.</summary>
    private static readonly string[] WaysOn =
    [
        TitleItinerary.Agree, "Confirm", "Resume", "Read", "Yes", "OK", "Next", "Go home", "Leave", "Show me", "Begin the story", "Register",
        DownloadItinerary.GoOn, PrologueItinerary.ReadOn, PrologueItinerary.ChoosePartner, PartnerItinerary.Choose,
        "stamp card", "reward", "close", "Close", "No", "Not now", "Try again", TitleItinerary.Start,
        "Let’s go", "marked card", "marked position", "To the mini game", "Got it", "tap", "Left box", "Join the dance", "Tap to continue",
        "Let's begin",
    ];

    // A walk is the tutorial's way on; on the way home it would spend stamina, and with too little, open the recovery again and again.
    private static readonly string[] Outward =
        ["Read the story", "Mini game", "Walk 10 times", StoryListItinerary.FirstChapter, "Anselm", .. GachaItinerary.TutorialWayOn];
    private static readonly string[] Homeward = ["Home", "Back to chapters", "back", "quit"];

    public void GoOnUntil(Func<bool> hasArrived) => Travel(hasArrived, Outward);

    public void GoHome() => GoHome(() => false);

    /// <summary>Goes home, or stops on the way where the condition holds, but never under a notice that waits for its answer.</summary>
    public void GoHome(Func<bool> orStopAt) =>
        Travel(() => !IsNoticeOpen && (HomeItinerary.IsIdle(game) || orStopAt()), Homeward);

    // The traveller's own game, not whichever game is current: a journey may hold two devices, and a restarted game binds its bars late.
    private bool IsNoticeOpen => game.IsNoticeOpen;

    private static bool IsLabelled(Node control, string label) => control.Name == label
        || control.SelfAndDescendants().Any(node => node is Text { IsActiveInHierarchy: true } text && text.PlainText == label);

    private static bool IsAnswer(Node control) =>
        control.SelfAndAncestors().Any(node => node is DefaultSelectItemController choice && choice.SelectItems.Contains(control));

    /// <summary>A tutorial's arrows point down at the way on.</summary>
    private static IEnumerable<Node> PointedAt(Sight sight) => sight.All
        .Where(seen => seen.Node is PointingArrow && sight.IsInView(seen))
        .Select(seen => sight.ControlAt(new Vector2(seen.Area.Center.X, seen.Area.Bottom - ArrowReach)))
        .OfType<Node>();

    private static bool IsOnNotice(Node control) => control.SelfAndAncestors().OfType<ForceNoticeModalController>().Any();

    private void Travel(Func<bool> hasArrived, string[] goals)
    {
        for (var end = game.Host.Clock.Time + LongestWaySeconds; !hasArrived(); game.Step(FramesBetweenLooks))
        {
            if (game.Host.Clock.Time > end)
            {
                throw game.Failure("Nothing leads on from here.");
            }

            Act(new Sight(game.Host), goals);
        }
    }

    private void Act(Sight sight, string[] goals)
    {
        var live = sight.All
            .Where(seen => seen.Node is IPointerHandler && seen.Node.IsInteractableInHierarchy && game.Host.Input.MayHear(seen.Node))
            .ToList();
        var isReading = live.RemoveAll(seen => seen.Node is NovelUiController) > 0;
        var pointedAt = PointedAt(sight).ToHashSet();
        var wanted = live.Where(seen => IsOnNotice(seen.Node))
            .Concat(live.Where(seen => pointedAt.Contains(seen.Node)))
            .Concat(WaysOn.Concat(goals).SelectMany(label => live.Where(seen => IsLabelled(seen.Node, label))))
            .Concat(live.Where(seen => IsAnswer(seen.Node)));
        var (control, spot) = wanted.Select(seen => (seen.Node, Spot: sight.SpotOf(seen.Node, seen.VisibleArea)))
            .FirstOrDefault(candidate => candidate.Spot is not null);

        if (spot is null)
        {
            // At home, a tap on nothing in particular would hide the controls.
            if (game.Host.Input.Enabled && (isReading || game.Scene != SceneConst.Name.MyPageScene)) game.TapStory();
        }
        else if (IsOnNotice(control))
        {
            // The screen beneath goes on meanwhile, and must not take the notice's button away.
            game.Wait(NoticeReadingSeconds).Tap(control);
        }
        else
        {
            game.Tap(spot.Value);
        }
    }
}
