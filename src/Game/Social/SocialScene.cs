namespace App.Social;

/// <summary>
/// A screen of the social features: its buttons act only while it stands ready for a choice, so that a tap during a fade, a request
/// or after a refusal does nothing.
/// </summary>
public abstract class SocialScene : FeatureScene
{
    /// <summary>What the screen is doing; its handlers act only in <see cref="Status.Select"/>.</summary>
    public enum Status
    {
        None,
        Initialize,
        Select,
        End,
        Error,
    }

    protected Status CurrentStatus { get; set; }

    /// <summary>Runs the action only while the screen stands ready for a choice.</summary>
    protected void WhenSelect(Action act)
    {
        if (CurrentStatus == Status.Select) act();
    }
}
