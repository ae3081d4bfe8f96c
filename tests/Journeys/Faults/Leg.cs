using App.Api;
using App.Story;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>A stretch of the first journey. It begins with a start of the game on what the leg before has saved.</summary>
internal sealed record Leg(string Name, Func<Playthrough, bool> HasArrived, bool LeadsHome = false)
{
    public static IReadOnlyList<Leg> All { get; } =
    [
        new("start", game => game.Scene == NameEntryScene),
        new("name", game => game.Scene == PrologueStoryScene),
        new("prologue", game => IsBetweenTickets(game) && game.CanTap(PrologueItinerary.ReadOn)),
        new("prologue's end", game => IsBetweenTickets(game) && game.CanTap(PrologueItinerary.ChoosePartner)),
        new("partner", HomeItinerary.IsIdle),
        new("story list", game => game.Scene == StoryScene && game.CanTap(StoryListItinerary.FirstChapter), LeadsHome: true),
        new("story", HasReadTheFirstStory, LeadsHome: true),
    ];

    public void Play(Playthrough game, Traveller traveller)
    {
        traveller.GoOnUntil(() => HasArrived(game));
        if (LeadsHome) traveller.GoHome();
    }

    private static bool IsBetweenTickets(Playthrough game) =>
        game.Host.Scenes.ActiveScene?.Children.OfType<PrologueStoryCompleteController>().Any() == true;

    /// <summary>Not the result screen itself, which a player whom a notice has sent to the title does not come back to.</summary>
    private static bool HasReadTheFirstStory(Playthrough game) =>
        ApiRequestManager.Instance.FindUserClassData<UserStoryList>() is { TicketNo: > 1 };
}
