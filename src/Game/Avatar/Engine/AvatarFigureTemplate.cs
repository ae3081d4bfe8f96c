namespace App.Avatar;

/// <summary>
/// The two paper dolls: their canvas, and their slots from back to front. A slot's name is the name of the pieces that go to it,
/// in the item atlases and in the animated parts alike.
/// </summary>
public static class AvatarFigureTemplate
{
    /// <summary>Pixels of every item's uncut canvas, which is also the figure's size in room units.</summary>
    public const float CanvasWidth = 280;

    public const float CanvasHeight = 700;

    public const string MyEyesOpen = "m_eyes_open";
    public const string MyEyesClose = "m_eyes_close";
    public const string PartnerEyesOpen = "p_eyes_open";
    public const string PartnerEyesClose = "p_eyes_close";

    public static readonly IReadOnlyList<string> MySlots = Slots("m");

    public static readonly IReadOnlyList<string> PartnerSlots = Slots("p");

    private static string[] Slots(string figure) =>
    [
        .. new[]
        {
            "hair_back", "body", "legs", "shoes", "top", "arms", "neck", "head", "eyes_open", "eyes_close", "face", "hair", "hat", "pin",
            "sparkle",
        }.Select(slot => $"{figure}_{slot}"),
    ];
}
