namespace App.Collection;

/// <summary>
/// A collection screen: taps count only once it has been uncovered, and a tap that leads elsewhere ends that, so that a second tap
/// during the fade does nothing.
/// </summary>
public abstract class CollectionScene : FeatureScene
{
    /// <summary>Where the screen stands.</summary>
    public enum Status
    {
        None = 0,
        Initialize = 1,
        Select = 2,
        ReadWait = 3,
        End = 4,

        /// <summary>One item shown full screen.</summary>
        Detail = 5,

        /// <summary>A story's parts are open, or a part read from them is under way.</summary>
        SubSelect = 6,
    }

    public Status CurrentStatus { get; protected set; }

    protected bool IsSelect => CurrentStatus == Status.Select;

    protected override void OnStart()
    {
        CurrentStatus = Status.Initialize;
        base.OnStart();
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        CurrentStatus = Status.Select;
    }

    /// <summary>
    /// Shows the bars and lifts the cover that a story left, holding input until it has gone: a story that ends leaves the screen
    /// under it covered, for the screen to uncover by itself.
    /// </summary>
    protected TaskHandle UncoverAfterStory()
    {
        return StartTask(Uncovering());

        IEnumerator Uncovering()
        {
            using var hold = this.HoldInput("uncovering the screen after a story");
            ShowBars();
            yield return CommonUI.FadeInAndWait();
        }
    }

    /// <summary>True, and no more taps, when the screen takes taps.</summary>
    protected bool Leave()
    {
        if (!IsSelect)
        {
            return false;
        }

        CurrentStatus = Status.End;
        return true;
    }
}
