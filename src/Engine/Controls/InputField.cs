using SkiaSharp;

namespace Velora.Engine;

/// <summary>Text that the player edits, on one line or several. This file holds the text, the focus and the picture.</summary>
public partial class InputField : Pressable
{
    private const float CaretWidth = 3;

    // The caret stops blinking after a while, so that a field that is left alone costs no drawing.
    private const float BlinkingSeconds = 8;

    private readonly TextEditor editor = new();
    private readonly Text label;
    private readonly Node? placeholder;
    private readonly ScrollView view;
    private string composition = "";
    private double lastEditTime;
    private bool isCaretLit;

    /// <param name="label">Shows the text; its style is the field's.</param>
    /// <param name="placeholder">Shown while the field is empty.</param>
    /// <param name="isMultiline">Whether the text wraps and Enter starts a new line.</param>
    public InputField(Text label, Text? placeholder = null, bool isMultiline = false)
    {
        (this.label, this.placeholder) = (label, placeholder);
        editor.AllowsLineBreaks = isMultiline;
        // Each typed letter keeps a glyph of its own, so that the caret and a selection fall between glyphs, never inside one.
        (label.RichText, label.Ligatures) = (false, false);
        label.Wrap = isMultiline;
        label.HorizontalAlign = Align.Start;
        label.Padding = new Insets(Right: CaretWidth);
        label.Add(new Drawing(DrawMarks).Fill());
        placeholder?.VerticalAlign = isMultiline ? Align.Start : Align.Center;
        view = isMultiline ? new ScrollView(label) : new ScrollView(label, ScrollAxes.Horizontal) { BarColor = Color.Clear };
        view.Draggable = false;
        view.Movement = ScrollMovement.Clamped;
        Add(placeholder, view);
        ShowText();
    }

    public event Action<string>? ValueChanged;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    public string Value
    {
        get => editor.Text;
        set => Edit(() => editor.Replace(value));
    }

    /// <summary>The greatest length of the text, or 0 for any.</summary>
    public int CharacterLimit { get => editor.CharacterLimit; set => editor.CharacterLimit = value; }

    /// <summary>Shows dots in place of the text, and keeps it off the clipboard.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    public Color SelectionColor { get; set => SetLook(ref field, value); } = new(0.3f, 0.5f, 1, 0.35f);

    public bool IsMultiline => editor.AllowsLineBreaks;

    public bool IsFocused { get; private set; }

    public string SelectedText => editor.SelectedText;

    /// <summary>Where the caret is on the screen: an input method puts its candidates beside it.</summary>
    public Rect CaretScreenRect => Caret.Transform(label.ScreenMatrix);

    private Rect Caret => new CaretPlaces(label).Before(editor.Caret + composition.Length) with { Width = CaretWidth };

    public void Focus()
    {
        if (IsFocused || !IsActiveInHierarchy || !IsInteractableInHierarchy)
        {
            return;
        }

        var keyboard = Keyboard.Of(Host);
        keyboard.Focused?.Blur();
        keyboard.Focused = this;
        SetFocused(true);
    }

    public void Blur()
    {
        if (!IsFocused)
        {
            return;
        }

        Keyboard.Of(Host).Focused = null;
        composition = "";
        SetFocused(false);
    }

    protected override void OnUpdate()
    {
        var idle = Time.Seconds - lastEditTime;
        SetLook(ref isCaretLit, IsFocused && (idle > BlinkingSeconds || idle % 1 < 0.5));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    protected override void OnInteractableChanged()
    {
        base.OnInteractableChanged();
        if (!IsInteractableInHierarchy)
        {
            Blur();
        }
    }

    private void SetFocused(bool isFocused)
    {
        IsFocused = isFocused;
        ShowText();
        OnStateChanged();
    }

    private void Edit(Action change)
    {
        var before = Value;
        change();
        ShowText();
        if (Value != before)
        {
            ValueChanged?.Invoke(Value);
        }
    }

    private void ShowText()
    {
        var text = Value.Insert(editor.Caret, composition);

        // Ordinary spaces at the end of a line have no width, and the caret could not follow them.
        label.Value = IsPassword ? new string('•', text.Length) : IsMultiline ? text : text.Replace(' ', '\u00A0');
        placeholder?.Visible = text.Length == 0;
        Invalidate();
        if (IsFocused)
        {
            lastEditTime = Time.Seconds;
            view.Reveal(label, Caret);
        }
    }

    private void DrawMarks(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (!IsFocused)
        {
            return;
        }

        using var ink = shade.Fill(label.Color);
        using var highlight = shade.Fill(SelectionColor);
        highlight.IsAntialias = false;
        foreach (var letter in label.GetLetterBoxes())
        {
            if (letter.Index >= editor.SelectionStart && letter.Index < editor.SelectionEnd)
            {
                canvas.DrawRect(letter.Box.ToSkia(), highlight);
            }
            else if (letter.Index >= editor.Caret && letter.Index < editor.Caret + composition.Length)
            {
                canvas.DrawRect((letter.Box with { Height = 2 }).ToSkia(), ink);
            }
        }

        if (isCaretLit && !editor.HasSelection)
        {
            canvas.DrawRect(Caret.ToSkia(), ink);
        }
    }
}
