/*
 * Builds a new plate of an icon beside a one-line label on each call; the public methods only
 * choose icon and key, and Mark holds the shared layout.
 */
namespace App.UI;

/// <summary>The worded marks of what a card offers.</summary>
public static class CardMark
{
    public static Node Skill() => Mark("sparkle", "CARD_MARK_SKILL");

    public static Node Story() => Mark("book", "CARD_MARK_STORY");

    public static Node Animated() => Mark("play", "CARD_MARK_ANIMATED");

    public static Node SecondIllustration() => Mark("swap", "CARD_MARK_SECOND_ILLUSTRATION");

    private static Surface Mark(string icon, string key) =>
        Panel.Plate(new Row(Space.XS) { new AtlasImage(icon, 28), Label.Small(key).OneLine() }).Padded(Space.S, 6);
}
