namespace Velora.ContentBuilder.Art;

/// <summary>What a composed picture shows. docs/pictures.md describes each property under the same name.</summary>
public sealed record Picture(int Width, int Height)
{
    public string Fill { get; init; } = "";

    public string Place { get; init; } = "";

    public string Light { get; init; } = "night";

    public float Pan { get; init; }

    public float Focus { get; init; } = 0.45f;

    public float Travel { get; init; }

    public float Blur { get; init; }

    public float Dim { get; init; }

    public string Behind { get; init; } = "";

    public string Over { get; init; } = "";

    public string Accent { get; init; } = "";

    public IReadOnlyList<Figure> Figures { get; init; } = [];

    public Crop Crop { get; init; } = Crop.Bust;

    public Align Align { get; init; } = Align.Centre;

    public float Tilt { get; init; }

    public float Zoom { get; init; } = 1;

    public string Icon { get; init; } = "";

    public string Title { get; init; } = "";

    public string Caption { get; init; } = "";

    public string Ink { get; init; } = "";

    public Letters Letters { get; init; }

    public Outline Outline { get; init; }

    public Frame Frame { get; init; }

    public bool HasSubject => Figures.Count > 0 || Icon != "";

    /// <summary>With nothing else to look at, text takes the middle; a tall view of a place is worth looking at.</summary>
    public bool IsTextOnly => !HasSubject && (Place == "" || Width >= Height);

    public bool HasText => Title != "" || Caption != "";

    public bool HasBackground => Place != "" || Fill != "";
}

/// <summary>How much of its figures a picture shows.</summary>
public enum Crop
{
    Face,
    Bust,
    Half,
    Full,
    Group,
}

/// <summary>Where the figures or the icon stand; the text takes the other side.</summary>
public enum Align
{
    Left = -1,
    Centre,
    Right,
}

/// <summary>How large a title is set: kept to a tidy size for its area's width, or as large as the area allows.</summary>
public enum Letters
{
    Tidy,
    Fill,
}

/// <summary>What lies around the letters of a transparent picture, which is set over pictures that it cannot know.</summary>
public enum Outline
{
    None,
    Soft,
}

/// <summary>The edge of a picture.</summary>
public enum Frame
{
    None,
    Round,
    Brass,
    Circle,
}
