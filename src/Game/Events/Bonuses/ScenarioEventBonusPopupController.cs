namespace App.Events;

/// <summary>One popup of an event bonus: the bonus's heading, the reward's picture, its name with the count, and what kind it is.</summary>
public sealed record ScenarioEventBonusPopupData(
    string GetBonusTitle, Texture? ThumbnailTexture, string ItemName, string DescriptionText, bool IsStoryIcon)
{
    public static ScenarioEventBonusPopupData Of(PartyEventBonusPopupData page) =>
        new(page.GetBonusTitle, page.ThumbnailTexture, page.ItemName, page.DescriptionText, page.IsStoryIcon);
}

/// <summary>
/// Shows the popups of the bonuses just earned one after another, each until the player taps it, and says when the last has closed.
/// Every event kind's bonuses come through here; a screen that shows them holds one.
/// </summary>
public sealed class ScenarioEventBonusPopupController : Node
{
    private readonly RewardPopupController popup = new();

    public ScenarioEventBonusPopupController()
    {
        IgnoreLayout = true;
        Add(popup);
    }

    /// <summary>Whether a popup of the row is open now.</summary>
    public bool IsShowing => popup.IsShowing();

    /// <summary>Input stays locked between the popups; with no popups the finish runs at once.</summary>
    public void Show(IReadOnlyList<ScenarioEventBonusPopupData> popups, Action? finishCallback)
    {
        if (popups.Count == 0)
        {
            finishCallback?.Invoke();
            return;
        }

        var hold = this.HoldInput("showing the bonus popups");
        var step = 0;
        Next();

        void Next()
        {
            if (step >= popups.Count)
            {
                hold.Dispose();
                finishCallback?.Invoke();
                return;
            }

            var page = popups[step++];
            popup.Show(page.GetBonusTitle, page.ItemName, page.DescriptionText, page.ThumbnailTexture, Next, page.IsStoryIcon);
        }
    }

    /// <inheritdoc cref="Show"/>
    public void Show(IEnumerable<PartyEventBonusPopupData> popups, Action? finishCallback) =>
        Show([.. popups.Select(ScenarioEventBonusPopupData.Of)], finishCallback);

    /// <summary>For a routine: shows the popups and waits until the last has closed.</summary>
    public IEnumerator ShowAndWait(IReadOnlyList<ScenarioEventBonusPopupData> popups)
    {
        var closed = false;
        Show(popups, () => closed = true);
        yield return Wait.UntilAnswered(() => closed);
    }
}
