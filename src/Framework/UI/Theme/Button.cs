namespace Velora.UI;

/// <summary>
/// The theme's buttons. Captions are localisation keys; the action runs on the guarded <see cref="CommonButton.OnClick"/>.
/// </summary>
public static class Button
{
    public const float Height = 92;

    /// <summary>The main action of a view.</summary>
    public static CommonButton Positive(string key = "", Action? onClick = null, string icon = "") =>
        Pill(ButtonSkin.Rose, key, onClick, icon);

    /// <summary>Declines or goes back, with the lower sound.</summary>
    public static CommonButton Negative(string key = "", Action? onClick = null) =>
        Secondary(key, onClick).With(button => button.PlaySoundType = CommonButton.SePlayType.Negative);

    /// <summary>Any action beside the main one.</summary>
    public static CommonButton Secondary(string key = "", Action? onClick = null, string icon = "") =>
        Pill(ButtonSkin.White, key, onClick, icon);

    /// <summary>A smaller dark pill for use over art.</summary>
    public static CommonButton Quiet(string key = "", Action? onClick = null, string icon = "") =>
        Pill(ButtonSkin.Night, key, onClick, icon).Compact();

    /// <summary>One of a row of choices; the caller sets <see cref="CommonButton.IsSelected"/>.</summary>
    public static CommonButton Tab(string key = "", Action? onClick = null) =>
        Pill(ButtonSkin.Plum, key, onClick, "").Compact().With(button =>
        {
            (button.IsToggleMode, button.IsTab) = (true, true);
            button.RepeatGuard = CommonButton.ButtonTimeSpan.None;
        });

    /// <summary>A bare icon. The test driver knows it by the icon's name.</summary>
    public static CommonButton Icon(string icon, Action? onClick = null) =>
        new CommonButton(ButtonSkin.Bare, onClick) { new AtlasImage(icon) }.Sized(Space.Touch).Named(icon);

    /// <summary>An icon in a brass ring, with an optional caption hanging over its lower edge.</summary>
    public static CommonButton Round(string icon, string key = "", Action? onClick = null)
    {
        var button = new CommonButton(ButtonSkin.Night, onClick) { new AtlasImage(icon) }.Sized(88).Named(icon);
        button.Badge.At(Anchor.TopRight, 8, 8);
        if (key == "") return button;

        // The caption has a row of its own, because it may be wider than the ring. Its chip is the button's too: it hangs below the
        // ring, and a tap on it would otherwise reach whatever lies behind.
        var chip = Panel.Chip(button.ButtonText = Label.Small(key).OneLine()).Solid();
        var caption = new Row(justify: Align.Center) { chip };
        return button.Holding(caption.Wide(176).At(Anchor.Bottom, 0, -26)).Spaced(new Insets(Bottom: 26));
    }

    /// <summary>
    /// The "+" or "-" of a count. Every tap steps once, however quickly it follows the last; a press held for
    /// <see cref="StepHoldSeconds"/> steps once and then again every <see cref="StepRepeatSeconds"/> until it is let go, leaves the
    /// button, or the button goes off at the count's end.
    /// </summary>
    public static CommonButton Stepper(string icon, Action onStep)
    {
        var button = Round(icon, "", onStep);
        button.RepeatGuard = CommonButton.ButtonTimeSpan.None;
        button.LongPressSeconds = StepHoldSeconds;
        button.OnLongPress = () => button.StartTask(Repeat());
        return button;

        IEnumerator Repeat()
        {
            while (button.IsPressed && button.IsInteractableInHierarchy)
            {
                button.PlaySE();
                onStep();
                yield return Wait.Seconds(StepRepeatSeconds);
            }
        }
    }

    /// <summary>How long a stepper is held before it steps by itself.</summary>
    public const float StepHoldSeconds = 0.5f;

    /// <summary>The time between the steps of a held stepper.</summary>
    public const float StepRepeatSeconds = 0.1f;

    /// <summary>An ivory card that is tapped as a whole.</summary>
    public static CommonButton Card(Action? onClick, params Node?[] children) =>
        new CommonButton(ButtonSkin.Card, onClick)
            .Rounded(Space.Corner).Padded(Space.M).AtLeast(Space.Touch, Space.Touch).Holding(children);

    /// <summary>A picture or any other content that is tapped as a whole.</summary>
    public static CommonButton Bare(Action? onClick, params Node?[] children) =>
        new CommonButton(ButtonSkin.Bare, onClick).Rounded(Space.Corner).Holding(children);

    /// <summary>The least height that can be tapped, with a smaller caption.</summary>
    public static CommonButton Compact(this CommonButton button) => button.AtLeast(Space.Touch, Space.Touch).Padded(Space.M, 0)
        .With(b => b.ButtonText.FontSize = 24);

    public static CommonButton Pill(ButtonSkin skin, string key, Action? onClick, string icon)
    {
        var button = new CommonButton(skin, onClick).AtLeast(200, Height).Padded(Space.M, Space.XS);
        button.ButtonText.Key = key;
        button.Icon.SpriteName = icon;
        return button.Holding(button.Caption);
    }
}
