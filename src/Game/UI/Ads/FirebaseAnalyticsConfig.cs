namespace App.UI;

/// <summary>The names of the analytics events that the game sends by itself.</summary>
public static class FirebaseAnalyticsConfig
{
    public const string Launch = "launch";
    public const string TutorialClear = "tutorial_clear";
    public const string ClickGemShopBunner = "gem_shop_banner";

    private const string ChangeCharacter = "cc";
    private const int DigitCharaCode = 4;

    public static string GetChangeCharacterEventName(string charaCode) => ChangeCharacter + charaCode.PadLeft(DigitCharaCode, '0');
}
