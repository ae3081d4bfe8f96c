namespace App.Story;

/// <summary>How the message window moves as a page opens.</summary>
public sealed record TextWindowShake(TextWindowShake.ShakeType ShakeFlg)
{
    public enum ShakeType
    {
        Idle,
        Scale,
        Rot,
        UpDown,
    }

    /// <summary>The state of the window's animator; a movement that is not known leaves the window at rest.</summary>
    public string StateName => Enum.GetName(ShakeFlg) ?? nameof(ShakeType.Idle);
}
