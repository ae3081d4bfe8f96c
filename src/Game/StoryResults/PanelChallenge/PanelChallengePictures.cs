namespace App.StoryResults;

/// <summary>The pictures of one board as its screen loaded them: the board's own and each panel's three looks.</summary>
public sealed class PanelChallengePictures
{
    private readonly Dictionary<PanelChallengeMst.Panel, Looks> panels = [];

    public Texture? Main { get; set; }

    /// <summary>The looks of one of the board's panels, kept from the first time they are asked for.</summary>
    public Looks Of(PanelChallengeMst.Panel panel)
    {
        if (!panels.TryGetValue(panel, out var looks)) panels[panel] = looks = new Looks();
        return looks;
    }

    /// <summary>A panel open, cleared and lit up, and with its present received.</summary>
    public sealed class Looks
    {
        public Texture? Normal { get; set; }

        public Texture? Blink { get; set; }

        public Texture? Complete { get; set; }
    }
}
