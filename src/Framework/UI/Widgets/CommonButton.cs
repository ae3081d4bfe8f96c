using SkiaSharp;

namespace Velora.UI;

/// <summary>
/// A button with a repeat-tap guard, a sound, selected and disabled looks and an optional long press. <see cref="Button"/> makes the
/// usual ones. <see cref="OnClick"/> is the guarded click; the inherited <see cref="Pressable.Clicked"/> is every raw click.
/// </summary>
public class CommonButton : Pressable, IGrounded
{
    private static readonly Color PressedTint = Color.Grey(199 / 255f);
    private static readonly Color HoverGlow = Palette.Lantern.WithAlpha(0.18f);
    private static readonly Color DisabledTint = Color.White.WithAlpha(0.6f);

    private readonly Shape face = new();
    private double acceptsTapsFrom;
    private bool isLongTap;
    private bool showsSelected;

    public CommonButton(ButtonSkin skin, Action? onClick = null)
    {
        CornerRadius = float.MaxValue;
        (Skin, OnClick) = (skin, onClick);
        Add(face.Fill());
        Clicked += AcceptTap;
    }

    public enum SePlayType
    {
        None,
        Positive,
        Negative,
    }

    /// <summary>Milliseconds after an accepted tap in which further taps are dropped.</summary>
    public enum ButtonTimeSpan
    {
        None = 0,
        Default = 1000,
        ThreeSeconds = 3000,
    }

    /// <summary>Runs on an accepted tap. Assign to replace the listeners, add to keep them.</summary>
    public Action? OnClick { get; set; }

    /// <summary>Runs when the button is held for half a second; the release then runs no <see cref="OnClick"/>.</summary>
    public Action? OnLongPress
    {
        get;
        set
        {
            field = value;
            LongPressed -= AcceptLongPress;
            LongPressed += value is null ? null : AcceptLongPress;
        }
    }

    public SePlayType PlaySoundType { get; set; } = SePlayType.Positive;

    public ButtonTimeSpan RepeatGuard { get; set; } = ButtonTimeSpan.Default;

    /// <summary>Whether a hover lights the button: a tap area over a whole picture leaves the picture as it is.</summary>
    public bool GlowsOnHover { get; set; } = true;

    public ButtonSkin Skin
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    public ButtonSkin SelectedSkin { get; set; } = ButtonSkin.Selected;

    /// <summary>The button shows its <see cref="IsSelected"/> state.</summary>
    public bool IsToggleMode { get; set; }

    /// <summary>In toggle mode, a selected tab ignores taps.</summary>
    public bool IsTab { get; set; }

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            SelectButton(IsToggleMode ? value : showsSelected);
        }
    }

    public CommonText ButtonText { get => field ??= Label.Strong().Centered().OneLine(); set; }

    /// <summary>A second, smaller line under the caption; it shows once it is made active.</summary>
    public CommonText ButtonText2 { get => field ??= Label.Small().Centered().OneLine().Hidden(); set; }

    /// <summary>Stands before the caption while it has a sprite name.</summary>
    public AtlasImage Icon =>
        field ??= new AtlasImage(size: 40).Hidden().With(icon => icon.SpriteChanged = () => icon.Active = icon.SpriteName != "");

    /// <summary>Appears at the top right when it is first given a count.</summary>
    public Badge Badge => field ??= new Badge().With(Add);

    /// <summary>The icon and both lines, centred.</summary>
    public Node Caption => field ??= new Row(Space.XS + 4, justify: Align.Center) { Icon, new Column { ButtonText, ButtonText2 } };

    Ground? IGrounded.Ground => CurrentSkin.Ground;

    private ButtonSkin CurrentSkin => showsSelected ? SelectedSkin : !Interactable && Skin == ButtonSkin.Rose ? ButtonSkin.Dormant : Skin;

    /// <summary>Shows the button as selected or not, leaving <see cref="IsSelected"/> as it is.</summary>
    public void SelectButton(bool isSelected)
    {
        showsSelected = isSelected;
        OnStateChanged();
    }

    /// <summary>Acts as a tap, without the repeat-tap guard.</summary>
    public void OnClickLocal()
    {
        if (IsToggleMode && IsTab && IsSelected)
        {
            return;
        }

        PlaySE();
        if (!isLongTap)
        {
            OnClick?.Invoke();
        }
    }

    /// <summary>Accepts the next tap at once: for a button that has been given a new meaning.</summary>
    public void ResetRepeatGuard() => acceptsTapsFrom = 0;

    public void PlaySE()
    {
        if (PlaySoundType != SePlayType.None)
        {
            Host.Container.TryResolve<ISoundManager>()?.PlayButtonSE(PlaySoundType == SePlayType.Positive);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        isLongTap = false;
        base.OnPointerDown(pointer);
    }

    protected override void OnArranged() => face.CornerRadius = CornerRadius;

    protected override void OnStateChanged()
    {
        var skin = CurrentSkin;
        (face.Color, face.GradientTo, face.StrokeColor) = (skin.Fill, skin.FillTo, skin.Stroke);
        face.ShadowColor = IsPressed || !Interactable ? Color.Clear : skin.Shadow;
        Tint = !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
        Invalidate();
    }

    /// <summary>Only the glow of a hover has edges of its own.</summary>
    protected override SmoothEdges? Edges => IsGlowing ? SmoothEdges.Rounded(LocalRect, CornerRadius) : null;

    private bool IsGlowing => GlowsOnHover && IsHovered && !IsPressed && IsInteractableInHierarchy;

    protected override void OnDrawOver(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (IsGlowing)
        {
            using var glow = shade.Fill(HoverGlow);
            var radius = Renderer.RadiusFor(bounds, CornerRadius);
            canvas.DrawRoundRect(bounds, radius, radius, glow);
        }
    }

    private void AcceptTap()
    {
        if (Time.Seconds >= acceptsTapsFrom)
        {
            acceptsTapsFrom = Time.Seconds + (int)RepeatGuard / 1000.0;
            OnClickLocal();
        }
    }

    private void AcceptLongPress()
    {
        isLongTap = true;
        OnLongPress?.Invoke();
    }
}
