namespace Velora.UI;

/// <summary>The fonts that a text can choose by index.</summary>
public sealed record LocalizeFontSetting(IReadOnlyList<LocalizeFontSetting.Info> FontList)
{
    public sealed record Info(string Name, FontWeight Font);
}

/// <summary>Holds the fonts of the build's language.</summary>
public sealed class LocalizeFontManager
{
    public static LocalizeFontManager Instance => InstallBindings();

    public LocalizeFontSetting Setting { get; set; } =
        new([new("Default", FontWeight.Regular), new("SemiBold", FontWeight.SemiBold), new("Bold", FontWeight.Bold)]);

    public static LocalizeFontManager InstallBindings() => Singleton.Of<LocalizeFontManager>();
}
