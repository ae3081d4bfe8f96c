namespace Velora.StoryDriver;

/// <summary>The scene codes of the pages that the reader has passed, in reading order.</summary>
public sealed class TextIdentityLog
{
    private readonly List<string> identities = [];
    private readonly List<string> staged = [];

    public IReadOnlyList<string> Identities => identities;

    public void Add(string identity) => staged.Add(identity);

    public void Commit()
    {
        identities.AddRange(staged);
        staged.Clear();
    }
}
