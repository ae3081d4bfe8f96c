namespace App.UI;

/// <summary>One thing that the player was given, with the words that go around it.</summary>
public sealed record Reward(PresentDescription Present, long Count, string Title, string Message)
{
    public string Name => Present.Counted(Count).Name;

    /// <summary>Marks the picture of a card that has card stories; only where the screen asks for the mark.</summary>
    public bool ShowsStoryIcon { get; init; }

    public static Reward Of(PresentMst.Present? present, string title, string message) =>
        new(PresentDescription.Of(present), present?.ItemCount ?? 0, title, message);

    /// <summary>How many of a gift there are, written as every other count of things is; nothing for a single one.</summary>
    public static string CountText(long count) => count < 2 ? "" : $" {Localize.Format("ITEM_COUNT", count)}";
}
