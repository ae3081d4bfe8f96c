namespace App.UI;

/// <summary>One thing that the player was given, with the words that go around it.</summary>
public sealed record Reward(PresentDescription Present, long Count, string Title, string Message)
{
    public string Name => Present.Counted(Count).Name;

    public static Reward Of(PresentMst.Present? present, string title, string message) =>
        new(PresentDescription.Of(present), present?.ItemCount ?? 0, title, message);

    public static string CountText(long count) => count < 2 ? "" : $" {Localize.Text("PLUS_STRING")}{count}";
}
