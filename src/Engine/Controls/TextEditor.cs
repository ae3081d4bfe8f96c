using System.Globalization;

namespace Velora.Engine;

/// <summary>A text with a caret and a selection, and the edits made to it. It never splits what the reader sees as one character.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The greatest length of the text in UTF-16 units, or 0 for any.</summary>
    public int CharacterLimit { get; set; }

    public bool AllowsLineBreaks { get; set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    public void Replace(string text)
    {
        SelectAll();
        Insert(text);
    }

    public void SelectAll() => Select(0, Text.Length);

    public void SelectWordAt(int index)
    {
        var start = Skip(index, -1, isWord: true);
        Select(start, Skip(start, 1, isWord: true));
    }

    public void MoveTo(int index, bool extendsSelection)
    {
        Caret = StartOfCharacterAt(Math.Clamp(index, 0, Text.Length));
        if (!extendsSelection)
        {
            anchor = Caret;
        }
    }

    /// <summary>Moves a character or a word to the left (-1) or the right (1).</summary>
    public void Move(int direction, bool byWord, bool extendsSelection)
    {
        var leavesSelection = HasSelection && !extendsSelection && !byWord;
        var selectionEdge = direction < 0 ? SelectionStart : SelectionEnd;
        MoveTo(leavesSelection ? selectionEdge : Neighbour(direction, byWord), extendsSelection);
    }

    /// <summary>Deletes the selection, or without one the character or word beside the caret.</summary>
    public void Erase(int direction, bool byWord)
    {
        if (!HasSelection)
        {
            MoveTo(Neighbour(direction, byWord), extendsSelection: true);
        }

        Insert("");
    }

    /// <summary>Puts as much of a text as is allowed and fits in the place of the selection.</summary>
    public void Insert(string text)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        var room = CharacterLimit > 0 ? CharacterLimit - before.Length - after.Length : int.MaxValue;
        var inserted = Shorten(Clean(text), Math.Max(0, room));
        Text = before + inserted + after;
        Select(before.Length + inserted.Length, before.Length + inserted.Length);
    }

    private static string Shorten(string text, int length) =>
        text.Length <= length ? text : text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= length)];

    private void Select(int from, int to) => (anchor, Caret) = (from, to);

    private string Clean(string text)
    {
        var characters = text.ReplaceLineEndings(AllowsLineBreaks ? "\n" : " ").Replace('\t', ' ');
        return string.Concat(characters.Where(letter => letter == '\n' || !char.IsControl(letter)));
    }

    private int StartOfCharacterAt(int index) =>
        index == Text.Length ? index : StringInfo.ParseCombiningCharacters(Text).Last(start => start <= index);

    private int Neighbour(int direction, bool byWord)
    {
        if (byWord)
        {
            return Skip(Skip(Caret, direction, isWord: false), direction, isWord: true);
        }

        return direction < 0 ? Caret - 1 : Caret + StringInfo.GetNextTextElementLength(Text, Caret);
    }

    private int Skip(int index, int direction, bool isWord)
    {
        var end = direction < 0 ? 0 : Text.Length;
        while (index != end && char.IsWhiteSpace(Text[direction < 0 ? index - 1 : index]) != isWord)
        {
            index += direction;
        }

        return index;
    }
}
