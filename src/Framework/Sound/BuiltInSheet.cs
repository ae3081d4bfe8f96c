namespace Velora.Sound;

/// <summary>The names of the cue sheets that are shipped with the game.</summary>
public static class BuiltInSheet
{
    public const string Se = "BUILDIN_SE";
    public const string Bgm = "BUILDIN_BGM";
    public const string Voice = "BUILDIN_VOICE";
}
