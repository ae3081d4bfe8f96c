namespace Velora.UI;

/// <summary>
/// A text that can come from a localisation key and takes its colour from the colour table. <see cref="Label"/> makes them.
/// </summary>
public class CommonText : Text
{
    public CommonText(string key = "")
    {
        Color = Color.Clear;
        Key = key;
    }

    /// <summary>Setting a key replaces the text; an empty one leaves it.</summary>
    public string Key
    {
        get;
        set
        {
            field = value;
            Value = value == "" ? Value : LanguageManager.Instance.LocalizeText(value);
        }
    } = "";

    /// <summary>The entry of the colour table. It counts as long as no <see cref="Text.Color"/> is set.</summary>
    public Tone TextColorType { get; set => SetLook(ref field, value); }

    /// <summary>When off, the text shows the disabled colour whatever else is set.</summary>
    public bool EnabledColorFlag { get; set => SetLook(ref field, value); } = true;

    /// <summary>Shows the entry's colour for the pressed or selected state.</summary>
    public bool ActivatePressedColor { get; set => SetLook(ref field, value); }

    /// <summary>Takes a font of the localisation settings by its index.</summary>
    public int SelectFontIndex
    {
        set => Weight = LocalizeFontManager.Instance.Setting.FontList[value].Font;
    }

    protected override Color PlainLetterColor
    {
        get
        {
            if (EnabledColorFlag && Color != Color.Clear)
            {
                return Color;
            }

            var setting = LocalizeTextColorManager.Instance.Setting;
            var entry = setting.Find(EnabledColorFlag ? TextColorType : Tone.Disabled);
            return (ActivatePressedColor ? setting.Find(entry.Pressed ?? entry.Type) : entry).On(Surface.GroundOf(this));
        }
    }

    /// <summary>Shows the key's text with its placeholders filled.</summary>
    public void Format(string key, params object?[] args) => Value = LanguageManager.Instance.Format(key, args);

    /// <summary>Takes colours given as HTML codes, as the server sends them. An empty or unreadable code changes nothing.</summary>
    public void SetTextColor(string mainColorCode, string shadowColorCode = "")
    {
        if (Color.TryParse(mainColorCode, out var main))
        {
            Color = main;
            ShadowColor = Color.TryParse(shadowColorCode, out var shadow) ? shadow : ShadowColor;
        }
    }

    public void SetEnabledColor() => EnabledColorFlag = true;

    public void SetDisabledColor() => EnabledColorFlag = false;
}
