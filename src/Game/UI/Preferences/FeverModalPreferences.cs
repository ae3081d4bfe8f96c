namespace App.UI;

/// <summary>When one kind of event last showed its fever notice, and for which fever.</summary>
public sealed class FeverModalPreferences(string eventKind)
{
    private FeverModalPreferences? onTheWalks;

    public IntPreference LastShowTimestamp { get; } = new($"{eventKind}_fever_modal_last_show_timestamp", Default: -1);

    public TextPreference LastShowFeverCode { get; } = new($"{eventKind}_fever_modal_last_fever_code");

    public IntPreference LastShowFeverEndTimestamp { get; } = new($"{eventKind}_fever_modal_last_fever_end_timestamp", Default: -1);

    /// <summary>When the walks' top of the same kind of event last told of its fever, which it does apart from home.</summary>
    public FeverModalPreferences OnTheWalks => onTheWalks ??= new($"{eventKind}_walks");

    public void ForgetLastShowing()
    {
        OnTheWalks.LastShowTimestamp.Reset();
        OnTheWalks.LastShowFeverCode.Reset();
        LastShowTimestamp.Reset();
        LastShowFeverCode.Reset();
    }
}
