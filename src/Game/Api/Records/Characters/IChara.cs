namespace App.Api;

/// <summary>One of the cast, as the story model reads it.</summary>
public interface IChara
{
    string CharaCd { get; }
    string CharaName { get; }
    string CharaFullName { get; }
    string Size { get; }
    long StoryStart { get; }
}
