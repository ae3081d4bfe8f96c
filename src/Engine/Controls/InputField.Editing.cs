/*
 * Turns presses, drags, typed text and keys into caret moves and edits. Changes run inside Edit,
 * which shows the text again and raises ValueChanged only if Value differs afterwards. The
 * composition is drawn at the caret but is no part of Value; until it is empty again, presses,
 * drags and keys leave the caret and the text alone.
 */
namespace Velora.Engine;

// What the pointer and the keys do to the text.
public partial class InputField : IDragHandler
{
    private const float DoubleClickSeconds = 0.35f;

    /// <summary>
    /// Negative infinity makes the time since the last press infinite, so the first press is never
    /// a double click.
    /// </summary>
    private (double Time, int Index) lastPress = (double.NegativeInfinity, 0);

    private IClipboard? Clipboard => Host.Container.TryResolve<IClipboard>();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // Read before Focus, which scrolls the old caret into view and could move the text from
        // under the pointer.
        var index = IndexAt(pointer);
        Focus();
        if (!IsFocused || composition.Length > 0)
        {
            return;
        }

        var isDoubleClick = index == lastPress.Index && Time.Seconds - lastPress.Time < DoubleClickSeconds;
        lastPress = (Time.Seconds, index);
        Edit(isDoubleClick ? () => editor.SelectWordAt(index) : () => editor.MoveTo(index, extendsSelection: false));
    }

    /// <summary>A drag up or down over a single line is left to a scroll view around the field.</summary>
    public bool AcceptsDrag(Vector2 direction) => IsFocused && (IsMultiline || Math.Abs(direction.X) > Math.Abs(direction.Y));

    public void OnDrag(PointerEvent pointer)
    {
        if (composition.Length == 0)
        {
            Edit(() => editor.MoveTo(IndexAt(pointer), extendsSelection: true));
        }
    }

    internal void Type(string text) => Edit(() =>
    {
        composition = "";
        editor.Insert(text);
    });

    internal void Compose(string text) => Edit(() =>
    {
        composition = text;
        // Inserting nothing removes the selection, so the composition takes its place; an empty
        // composition leaves the selection alone.
        if (text.Length > 0)
        {
            editor.Insert("");
        }
    });

    internal void Press(EditKey key, bool shift)
    {
        // While it composes, the keys belong to the input method.
        if (composition.Length > 0)
        {
            return;
        }

        switch (key)
        {
            case EditKey.Escape:
                Blur();
                break;
            case EditKey.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            // Blurring first lets a Submitted handler call Focus again and keep it.
            case EditKey.Enter when !IsMultiline:
                Blur();
                Submitted?.Invoke(Value);
                break;
            default:
                Edit(EditFor(key, shift));
                break;
        }
    }

    /// <summary>
    /// Line start and end aim a whole label width sideways: NearestTo compares heights first, so
    /// the caret stays on its line and lands at the outermost place.
    /// </summary>
    private Action EditFor(EditKey key, bool shift) => key switch
    {
        EditKey.Left or EditKey.WordLeft => () => editor.Move(-1, key == EditKey.WordLeft, shift),
        EditKey.Right or EditKey.WordRight => () => editor.Move(1, key == EditKey.WordRight, shift),
        EditKey.Up => () => MoveCaretBy(new Vector2(0, Caret.Height), shift),
        EditKey.Down => () => MoveCaretBy(new Vector2(0, -Caret.Height), shift),
        EditKey.LineStart => () => MoveCaretBy(new Vector2(-label.Size.X, 0), shift),
        EditKey.LineEnd => () => MoveCaretBy(new Vector2(label.Size.X, 0), shift),
        EditKey.TextStart => () => editor.MoveTo(0, shift),
        EditKey.TextEnd => () => editor.MoveTo(Value.Length, shift),
        EditKey.Backspace or EditKey.BackspaceWord => () => editor.Erase(-1, key == EditKey.BackspaceWord),
        EditKey.Delete or EditKey.DeleteWord => () => editor.Erase(1, key == EditKey.DeleteWord),
        EditKey.SelectAll => editor.SelectAll,
        EditKey.Copy or EditKey.Cut => () => CopySelection(removes: key == EditKey.Cut),
        EditKey.Paste => () => editor.Insert(Clipboard?.Text ?? ""),
        EditKey.Enter => () => editor.Insert("\n"),
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>
    /// The label shows one character for each in Value, dots and hard spaces included, so indices
    /// fit the editor while nothing is composed.
    /// </summary>
    private int IndexAt(PointerEvent pointer) => new CaretPlaces(label).NearestTo(label.ToLocal(pointer.Position));

    private void MoveCaretBy(Vector2 distance, bool extendsSelection) =>
        editor.MoveTo(new CaretPlaces(label).NearestTo(Caret.Center + distance), extendsSelection);

    private void CopySelection(bool removes)
    {
        if (IsPassword || !editor.HasSelection)
        {
            return;
        }

        Clipboard?.Text = editor.SelectedText;
        if (removes)
        {
            editor.Insert("");
        }
    }

    private void FocusNeighbour(int direction)
    {
        var fields = Host.Root.SelfAndDescendants().OfType<InputField>().Where(field => field == this || field.IsWithinReach()).ToList();
        // Adding the count keeps the remainder from going negative: back from the first of 3
        // fields gives (0 - 1 + 3) % 3 = 2, the last.
        fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count].Focus();
    }

    /// <summary>
    /// The hit test skips a field whose centre is covered by a node outside it.
    /// </summary>
    private bool IsWithinReach() => IsShown && IsInteractableInHierarchy && Host.Input.HitTest(ScreenRect.Center)?.IsWithin(this) == true;
}
