using App.Api;
using App.Story;
using App.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>A stretch of the first journey. It begins with a start of the game on what the leg before has saved.</summary>
/// <param name="IsPastHome">Whether the way home from its end leads back, rather than on through the prologue and partner choice.</param>
internal sealed record Leg(string Name, Func<Playthrough, bool> HasArrived, bool IsPastHome = false) : IStretch
{
    public static IReadOnlyList<Leg> All { get; } =
    [
        new("start", game => game.Scene == NameEntryScene),
        new("name", game => game.Scene == PrologueStoryScene),
        new("prologue", game => IsBetweenTickets(game) && game.CanTap(PrologueItinerary.ReadOn)),
        new("prologue's end", game => IsBetweenTickets(game) && game.CanTap(PrologueItinerary.ChoosePartner)),
        new("partner", HomeItinerary.IsIdle),
        new("tutorial draw", game => game.Scene == DeckOrganizeEditScene),
        new("tutorial deck", game => game.Scene == MinigameTopScene),
        new("tutorial mini game", IsHomeAfterTutorial),
        new("story list", game => game.Scene == StoryScene && game.CanTap(StoryListItinerary.FirstChapter), IsPastHome: true),
        new("story", HasReadTheFirstStory, IsPastHome: true),
    ];

    /// <summary>A leg begins as the game starts.</summary>
    public void Arrive(Playthrough game)
    {
    }

    public void Play(Playthrough game) => Play(game, new Traveller(game));

    public void PlayHome(Playthrough game) => PlayHome(game, new Traveller(game));

    /// <summary>Plays to the end of the leg.</summary>
    public void Play(Playthrough game, Traveller traveller) => traveller.GoOnUntil(() => HasArrived(game));

    /// <summary>
    /// Plays to the end of the leg and on to the home screen, where the account can be compared with any other. Within the tutorial
    /// that is the home after its mini game, since a return to the title leads on from the step that was reached, not home.
    /// </summary>
    public void PlayHome(Playthrough game, Traveller traveller)
    {
        Play(game, traveller);
        if (IsPastHome)
        {
            traveller.GoHome();
        }
        else
        {
            traveller.GoOnUntil(() => IsHomeAfterTutorial(game));
        }
    }

    private static bool IsHomeAfterTutorial(Playthrough game) => HomeItinerary.IsIdle(game)
        && ApiRequestManager.Instance.FindUserClassData<UserStatus>() is { TutorialId: >= Const.TutorialMinigameEndId };

    private static bool IsBetweenTickets(Playthrough game) =>
        game.Host.Scenes.ActiveScene?.Children.OfType<PrologueStoryCompleteController>().Any() == true;

    /// <summary>Not the result screen itself, which a player whom a notice has sent to the title does not come back to.</summary>
    private static bool HasReadTheFirstStory(Playthrough game) =>
        ApiRequestManager.Instance.FindUserClassData<UserStoryList>() is { TicketNo: > 1 };
}
