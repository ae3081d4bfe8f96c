namespace Velora.Core;

/// <summary>How this client names its platform and its title to the operator's services.</summary>
public static class PlatformUtility
{
    public const string ContentCode = "kzt";

    public static string GetPlatformName() => "gl";
}
