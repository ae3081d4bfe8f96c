namespace App.Api;

/// <summary>Whether receiving a panel's present completed its board.</summary>
public sealed class PanelChallengeReceivePresent
{
    public AllClearFlag AllClearFlg { get; init; }

    /// <summary>The values of <see cref="AllClearFlg"/>.</summary>
    public enum AllClearFlag
    {
        NotClear,
        AllClear,
    }
}
