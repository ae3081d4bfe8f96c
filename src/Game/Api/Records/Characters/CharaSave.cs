namespace App.Api;

/// <summary>The outcome of choosing a partner.</summary>
public sealed class CharaSave
{
    public string PresentItemCd { get; init; } = "";
    public int CurrentTutorialId { get; init; }
}
