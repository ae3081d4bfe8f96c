namespace Velora.Core;

/// <summary>Binds the services that must exist before the first scene.</summary>
public static class ProjectContextInstaller
{
    public static void InstallBindings()
    {
        AmRoundManager.InstallBindings();
        LocalizeFontManager.InstallBindings();
        LocalizeTextColorManager.InstallBindings();
    }
}
