namespace App.Api;

/// <summary>The characters that the player has chosen as partner before.</summary>
public sealed class CharaListSelected
{
    public List<string> CharaCdList { get; init; } = [];
}
