namespace Velora.Playtest;

/// <summary>The names of the ready-made players that every feature knows.</summary>
public static class SamplePlayer
{
    /// <summary>Has never played: the road leads through the terms, the name and the prologue.</summary>
    public const string New = SampleAttribute.New;

    /// <summary>Is well into the game: the title leads straight home.</summary>
    public const string Veteran = SampleAttribute.Veteran;

    /// <summary>The veteran who has kept everything: every list screen holds hundreds or thousands of rows.</summary>
    public const string Hoarder = HoarderSample.Name;
}
