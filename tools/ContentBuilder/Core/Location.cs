namespace Velora.ContentBuilder;

/// <summary>A line of a source file, for error messages.</summary>
public readonly record struct Location(string File, int Line = 1)
{
    public ContentException Error(string message) => new(this, message);

    public override string ToString() => $"{File}({Line})";
}
