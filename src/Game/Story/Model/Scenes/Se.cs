/*
 * Reads a scene's sound effect, splits its code into sheet and cue, and logs what it found; an
 * effect number other than 1 to 3 gives null and no log entry.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>A sound effect that starts or stops.</summary>
public sealed record Se(string Code, string Sheet, Se.SeEffect Effect)
{
    public const string DefaultSeFilePath = "STORY_SE";

    public enum SeEffect
    {
        Play = 1,
        Stop,
        Loop,
    }

    /// <summary>
    /// Can be false on a valid record, because Create checks the effect number but not the code.
    /// </summary>
    public bool HasValidCode => Code != "";

    /// <summary>
    /// Without a code the name is empty, not a sheet followed by a bare slash.
    /// </summary>
    public string SoundSourceName => HasValidCode ? $"{Sheet}/{Code}" : "";

    public static Se? Create(IScenes master)
    {
        var effect = (SeEffect)master.SeEffect;
        if (!Enum.IsDefined(effect))
        {
            return null;
        }

        // Splits at the first slash only: "a/b/c" gives sheet "a" and code "b/c", while "b" alone
        // is looked for in the default sheet.
        var sound = master.SeSoundCd.Split('/', count: 2) is [var sheet, var code]
            ? new Se(code, sheet, effect)
            : new Se(master.SeSoundCd, DefaultSeFilePath, effect);
        Log.Info($"SE code = {sound.Code} , sheet = {sound.Sheet} , effect = {effect}");
        return sound;
    }
}
