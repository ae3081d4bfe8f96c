using App.Story;

namespace App.Collection;

/// <summary>One letter of the list: its title, when and how it came, and whether it is still unread.</summary>
public sealed class LetterSelectItem : Cell<LetterEntry>
{
    /// <summary>A title's line and a caption's, in the card's padding.</summary>
    public const float RowHeight = 112;

    private readonly CommonText title = Label.Strong().OneLine();
    private readonly CommonText caption = Label.Caption();
    private readonly Node newIcon = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine());
    private readonly CommonButton button;

    public LetterSelectItem(Action<LetterEntry> onRead)
    {
        button = Button.Card(() =>
        {
            if (Item is { } entry) onRead(entry);
        }, new Row(Space.S)
        {
            new AtlasImage("mail", 48, Tone.Accent),
            new Column(4) { title, caption }.Grow(),
            newIcon,
        }).Padded(Space.M, Space.S);
        Add(button.Fill());
    }

    protected override void UpdateContent(LetterEntry entry)
    {
        button.Name = title.Value = entry.Letter.LetterTitle;
        caption.Value = $"{LetterDetailPopupController.DateOf(entry.Letter.ReceiptDate)} · {entry.Row.GetSituation}";
        newIcon.Active = entry.IsNew;
    }
}
