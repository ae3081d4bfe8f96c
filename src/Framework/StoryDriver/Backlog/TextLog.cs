namespace Velora.StoryDriver;

/// <summary>The backlog. A page is staged when it starts and becomes a row when the reader has passed it.</summary>
public sealed class TextLog
{
    private readonly List<TextLogRow> rows = [];
    private readonly Queue<TextLogRow> staged = [];

    public IReadOnlyList<TextLogRow> Rows => rows;

    public void Add(string text, string speakerName, string voiceName) => staged.Enqueue(new TextLogRow(0, text, speakerName, voiceName));

    public void Commit()
    {
        while (staged.TryDequeue(out var row))
        {
            rows.Add(row with { Index = rows.Count + 1 });
        }
    }

    /// <summary>What is staged stays so.</summary>
    public void Clear() => rows.Clear();
}
