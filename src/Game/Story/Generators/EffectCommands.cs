using Velora.StoryDriver;

namespace App.Story;

/// <summary>The two ways in which the driver runs an effect.</summary>
internal static class EffectCommands
{
    /// <summary>The commands after it go on while it runs.</summary>
    public static INovelCommand Alongside(this IEffect effect) => new EffectCommand(effect, isAsync: true);

    /// <summary>The commands after it wait for its end.</summary>
    public static INovelCommand InTurn(this IEffect effect) => new EffectCommand(effect, isAsync: false);
}
