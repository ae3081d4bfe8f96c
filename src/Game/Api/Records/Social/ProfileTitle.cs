namespace App.Api;

/// <summary>A title that a player shows in one of the profile's slots.</summary>
public sealed class ProfileTitle
{
    public int Position { get; init; }
    public string TitleCd { get; init; } = "";
}
