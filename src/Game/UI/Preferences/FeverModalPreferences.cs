namespace App.UI;

/// <summary>When one kind of event last showed its fever notice, and for which fever.</summary>
public sealed class FeverModalPreferences(string eventKind)
{
    public IntPreference LastShowTimestamp { get; } = new($"{eventKind}_fever_modal_last_show_timestamp", Default: -1);

    public TextPreference LastShowFeverCode { get; } = new($"{eventKind}_fever_modal_last_fever_code");

    public IntPreference LastShowFeverEndTimestamp { get; } = new($"{eventKind}_fever_modal_last_fever_end_timestamp", Default: -1);

    public void ForgetLastShowing()
    {
        LastShowTimestamp.Reset();
        LastShowFeverCode.Reset();
    }
}
