using System.Runtime.CompilerServices;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>
/// Waits as a player waits before the next touch: until the screen has arrived and nothing fades. Unlike a settle, it does not wait
/// for a screen that moves by itself to stand still, which a top page with a blinking figure never does.
/// </summary>
internal static class Calm
{
    /// <summary>The game hears one back key a second.</summary>
    private const double BackKeyGuard = 1.05;

    private const double Patience = 30;

    private static readonly ConditionalWeakTable<Playthrough, StrongBox<double>> LastBack = [];

    /// <summary>Frames that the screen must stay calm: what opens by itself on arrival, such as a popup, has opened by then.</summary>
    private const int CalmFrames = 8;

    public static Playthrough Ready(this Playthrough game)
    {
        var end = game.Host.Clock.Time + Patience;
        for (var calm = 0; calm < CalmFrames && game.Host.Clock.Time < end && !game.Host.IsQuitRequested; game.Step())
        {
            calm = IsCalm(game) ? calm + 1 : 0;
        }

        return game;
    }

    /// <summary>Presses the back key once the screen is ready and the game would hear it.</summary>
    public static Playthrough PressBack(this Playthrough game)
    {
        game.Ready();
        var last = LastBack.GetOrCreateValue(game);
        var wait = last.Value + BackKeyGuard - game.Host.Clock.Time;
        if (last.Value > 0 && wait > 0) game.Wait(wait);
        game.BackNow();
        last.Value = game.Host.Clock.Time;
        return game;
    }

    /// <summary>The screen has arrived, takes touches and no dialog fades.</summary>
    public static bool IsCalm(Playthrough game) => game.IsReady && game.Host.Input.Enabled
        && !new Sight(game.Host).All.Any(seen => seen.Node is DialogFrame { CurrentStatus: DialogFrame.Status.FadeIn or DialogFrame.Status.FadeOut });
}
