using App.UI;
using Velora.LocalServer;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>
/// One thing that a player does with what they hold, from the home screen and back. Disturbed, it is begun again from home until
/// the server has done it, as a player would who has seen a notice and not the result; it is never begun again once it is done.
/// </summary>
/// <param name="Mark">What the errand changes on the server, the same before and after it only while the server has not done it.</param>
/// <param name="Run">
/// From home, or from <paramref name="ResumesAt"/>, to the errand's end, where the way home begins: told which attempt it is, as the
/// first begins from the sample player's own state and a later one from what the attempts before have left on the device.
/// </param>
/// <param name="ResumesAt">
/// A place other than home to which the game leads by itself while the errand is half done; for a look, the screen looked at, which
/// is left by the footer.
/// </param>
/// <param name="IsLook">
/// An errand that only looks: <paramref name="Mark"/>, what the player holds, stays the same, and a disturbed look is begun again
/// from home until it has been played to its end once.
/// </param>
internal sealed record Errand(
    string Name, Func<ActionContext, string> Mark, Action<Playthrough, Attempt> Run, string? ResumesAt = null, bool IsLook = false)
    : IStretch
{
    /// <summary>An errand that goes the same way on every attempt.</summary>
    public Errand(string Name, Func<ActionContext, string> Mark, Action<Playthrough> Run, string? ResumesAt = null, bool IsLook = false)
        : this(Name, Mark, (game, _) => Run(game), ResumesAt, IsLook)
    {
    }

    private const int MostAttempts = 4;

    /// <summary>How the driver gives up waiting for a control or a text.</summary>
    private static readonly string[] WaitsInVain = ["Waited ", "Cannot tap ", "Scrolling did not "];

    public void Arrive(Playthrough game) => HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));

    public void Play(Playthrough game)
    {
        var before = game.Server.WithPlayer(Mark);
        Run(game, Attempt.First);
        var isChanged = game.Server.WithPlayer(Mark) != before;
        if (IsLook && isChanged) throw game.Failure($"“{Name}” has changed what the player holds.");
        if (!IsLook && !isChanged) throw game.Failure($"“{Name}” has changed nothing on the server.");

        new Traveller(game).GoHome();
    }

    public void PlayHome(Playthrough game)
    {
        var traveller = new Traveller(game);
        var before = game.Server.WithPlayer(Mark);
        var isSeen = RunUntilInterrupted(game, Attempt.First);
        if (IsLook)
        {
            for (var attempt = 2; !isSeen; attempt++)
            {
                LeaveTheLook(game, traveller);
                if (attempt > MostAttempts) throw game.Failure($"“{Name}” was not seen to its end after {MostAttempts} attempts.");

                isSeen = RunUntilInterrupted(game, new Attempt(attempt));
            }

            LeaveTheLook(game, traveller);
            return;
        }

        for (var attempt = 2; ; attempt++)
        {
            // The notice is answered first: a request tried again may be what does the errand. So is a refusal's dialog, which
            // leaves input on but covers the screen to which the errand returns.
            traveller.GoHome(() => game.Scene == ResumesAt && game.Host.Input.Enabled && !IsDialogShowing(game));
            if (game.Server.WithPlayer(Mark) != before) break;
            if (attempt > MostAttempts) throw game.Failure($"The server does not hold “{Name}” as done after {MostAttempts} attempts.");

            RunUntilInterrupted(game, new Attempt(attempt, IsResumed: ResumesAt is not null && game.Scene == ResumesAt));
        }

        traveller.GoHome();
    }

    public override string ToString() => Name;

    /// <summary>
    /// Plays the errand until it ends, or until a notice, the title or a request that is not answered shows, which only a traveller
    /// can see through, or a screen that has told the player of a refusal no longer leads on.
    /// </summary>
    /// <returns>Whether the errand was played to its end.</returns>
    private bool RunUntilInterrupted(Playthrough game, Attempt attempt)
    {
        var stalls = game.Server.Faults.StallCount;
        void Watch(FrameTimes _)
        {
            if (CommonUIManager.Instance.IsNoticeOpen || game.Scene == TitleScene || game.Server.Faults.StallCount > stalls)
            {
                throw new Interruption();
            }
        }

        game.FrameEnded += Watch;
        try
        {
            Run(game, attempt);
            return true;
        }
        catch (Interruption)
        {
            return false;
        }
        catch (PlaytestException failure) when (IsWaitInVain(failure))
        {
            return false;
        }
        finally
        {
            game.FrameEnded -= Watch;
        }
    }

    /// <summary>
    /// Home from a look, by the footer from the screen looked at: the traveller, who reads whatever offers a story, would read the
    /// stories that a list of bonuses offers again and again.
    /// </summary>
    private void LeaveTheLook(Playthrough game, Traveller traveller)
    {
        traveller.GoHome(() => game.Scene == ResumesAt && game.Host.Input.Enabled && !IsDialogShowing(game));
        if (game.Scene == ResumesAt && !HomeItinerary.IsIdle(game)) game.Tap("Home").WaitForScene(MyPageScene);
        traveller.GoHome();
    }

    private static bool IsDialogShowing(Playthrough game) => game.FindAll<DialogFrame>().Any(dialog => dialog.IsShowing());

    private static bool IsWaitInVain(PlaytestException failure) =>
        Array.Exists(WaitsInVain, start => failure.Message.StartsWith(start, StringComparison.Ordinal));

    private sealed class Interruption : Exception;
}

/// <summary>
/// Which time an errand is begun. The first begins from the sample player's own state, the same on every run, and goes the way that
/// the sample brings; a later one follows a disturbance, after which the server has not done the errand (it is begun again only then)
/// but may have done a step on the way, a draw held or a gift given, and the device may have come further: a prologue played, a list
/// left open. A later attempt learns those from the server and the device where they keep them.
/// </summary>
/// <param name="IsResumed">Begun where the game led by itself while the errand was half done, rather than from home.</param>
internal readonly record struct Attempt(int Number, bool IsResumed = false)
{
    public static Attempt First { get; } = new(1);

    public bool IsFirst => Number == 1;
}
