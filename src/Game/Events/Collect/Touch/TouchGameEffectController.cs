namespace App.Events;

/// <summary>
/// Plays the touch game's whole-screen effects by their codes. Several effects may share a code, one of which plays at random; a code
/// that names none plays nothing and calls nobody back.
/// </summary>
public sealed class TouchGameEffectController : Node
{
    public const string StartEffect = "start";
    public const string BulkTouchEffect = "bulk_touch";
    public const string BulkTouchInteractionEffect = "bulk_touch_interaction";
    public const string ClearEffect = "clear";
    public const string CompleteEffect = "complete";

    private readonly EffectInfo[] effects =
    [
        new(StartEffect, () => new TouchGameBannerEffect("COLLECT_EVENT_PLAY_EFFECT_START", "2003", Palette.Plum)),
        new(ClearEffect, () => new TouchGameBannerEffect("COLLECT_EVENT_PLAY_EFFECT_CLEAR", "2002", Palette.RoseDeep)),
        new(ClearEffect, () => new TouchGameBannerEffect("COLLECT_EVENT_PLAY_EFFECT_CLEAR_ALT", "2002", Palette.TealDeep)),
        new(CompleteEffect, () => new TouchGameBannerEffect("COLLECT_EVENT_PLAY_EFFECT_COMPLETE", "2002", Palette.BrassDeep)),
        new(BulkTouchEffect, () => new TouchGameBannerEffect("COLLECT_EVENT_PLAY_EFFECT_BULK", "2001", Palette.Rose)),
        new(BulkTouchInteractionEffect, () => new TouchGameInputEffect()),
    ];

    /// <summary>False while an effect that <see cref="Show"/> or <see cref="ShowInput"/> started runs.</summary>
    public bool IsCompleted { get; private set; } = true;

    public IEnumerable<string> Codes => effects.Select(effect => effect.Code).Distinct();

    public Func<TouchGameEffect>? FindPrefab(string effectCode) =>
        effects.Where(effect => effect.Code == effectCode).Sample().Prefab;

    public TouchGameEffect? CreateEffect(string effectCode) => FindPrefab(effectCode)?.Invoke();

    public TouchGameEffect? CreateAnimation(string effectCode) => CreateEffect(effectCode);

    /// <summary>Plays an effect made by <see cref="CreateAnimation"/> until it stops; without one, calls nobody back.</summary>
    public IEnumerator ShowAnimation(TouchGameEffect? anim, Action? completeCallback)
    {
        if (anim is null)
        {
            IsCompleted = true;
            yield break;
        }

        yield return Play(anim, () => anim.IsPlaying, completeCallback);
    }

    public IEnumerator Show(string effectCode, Action? completeCallback)
    {
        IsCompleted = false;
        if (CreateEffect(effectCode) is not { } effect)
        {
            IsCompleted = true;
            yield break;
        }

        yield return Play(effect, () => effect.IsPlaying, completeCallback);
    }

    /// <summary>Plays an effect until the player has answered on it, however long it runs; a prompt given replaces the effect's own.</summary>
    public IEnumerator ShowInput(string effectCode, Action? completeCallback, string? prompt = null)
    {
        IsCompleted = false;
        if (CreateEffect(effectCode) is not { } effect)
        {
            IsCompleted = true;
            yield break;
        }

        if (prompt is not null && effect is TouchGameInputEffect input) input.Prompt = prompt;

        yield return Play(effect, () => !effect.IsInput, completeCallback);
    }

    private IEnumerator Play(TouchGameEffect effect, Func<bool> isRunning, Action? completeCallback)
    {
        Add(effect);
        effect.Play();
        while (isRunning()) yield return null;

        effect.DestroySelf();
        IsCompleted = true;
        completeCallback?.Invoke();
    }

    /// <summary>A code and one effect that it names.</summary>
    public readonly record struct EffectInfo(string Code, Func<TouchGameEffect> Prefab);
}
