/*
 * Drives two rewarded ad units from three buttons and writes their events to the log. OnStart
 * attaches the log handlers and then loads both units, and each button goes through ShowOrReload,
 * which either shows a ready ad or starts loading one.
 */
using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Shows rewarded ads and logs all that they report.</summary>
public sealed class DebugAdTestController : Node
{
    private const string StoryUnit = "5d1c0e7a93b4f268";
    /// <summary>
    /// Shared by two buttons, so an ad loaded through one can be shown by the other.
    /// </summary>
    private const string MinigameUnit = "b82f46a1c07e935d";

    public DebugAdTestController() => Add(new Column(Space.S)
    {
        Command("Story ad", () => ShowOrReload(StoryUnit, "OnShowRewardedAdStory")),
        Command("Mini game ad", () => ShowOrReload(MinigameUnit, "OnShowRewardedAdMinigame")),
        Command("Party mini game ad", () => ShowOrReload(MinigameUnit, "OnShowRewardedAdMinigame")),
        Note("An ad that is not ready is loaded instead; press again."),
    });

    protected override void OnStart()
    {
        // Must precede the subscriptions below, and those precede the loads, so that the handlers
        // are in place before any ad is asked for.
        AdUtility.ResetOnRewardedAdEvent();
        AdUtility.OnRewardedAdFailedToDisplayEvent += (unit, code) => Log.Info($"OnRewardedAdFailedToDisplayEvent : {unit} : {code}");
        AdUtility.OnRewardedAdHiddenEvent += unit => Log.Info($"OnRewardedAdHiddenEvent : {unit}");
        AdUtility.OnRewardedAdDisplayedEvent += unit => Log.Info($"OnRewardedAdDisplayedEvent : {unit}");
        AdUtility.OnRewardedAdClickedEvent += unit => Log.Info($"OnRewardedAdClickedEvent : {unit}");
        AdUtility.OnRewardedAdReceivedRewardEvent += (unit, reward, info) =>
            Log.Info($"OnRewardedAdReceivedRewardEvent : {unit} : {reward} : {info}");
        AdUtility.LoadRewardedAd(StoryUnit);
        AdUtility.LoadRewardedAd(MinigameUnit);
    }

    private static void ShowOrReload(string unit, string caller)
    {
        // Loading does not lead on to showing, hence the second press. The caller text only labels
        // the log line.
        if (AdUtility.IsRewardedAdReady(unit))
        {
            Log.Info($"{caller} : Show");
            AdUtility.ShowRewardedAd(unit);
        }
        else
        {
            Log.Info($"{caller} : Reload");
            AdUtility.LoadRewardedAd(unit);
        }
    }
}
