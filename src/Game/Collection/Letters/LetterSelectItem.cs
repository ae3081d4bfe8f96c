using App.Story;

namespace App.Collection;

/// <summary>One letter of the list: its title, when and how it came, and whether it is still unread.</summary>
public sealed class LetterSelectItem : Node
{
    private readonly Node newIcon = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine());

    public LetterSelectItem(Letter letter, LetterMst.Letter row, Action<LetterSelectItem> onRead)
    {
        (Letter, IsMain) = (letter, !row.EventFlag);
        Add(Button.Card(() => onRead(this), new Row(Space.S)
        {
            new AtlasImage("mail", 48, Tone.Accent),
            new Column(4)
            {
                Label.Strong().OneLine().Saying(letter.LetterTitle),
                Label.Caption().Saying($"{LetterDetailPopupController.DateOf(letter.ReceiptDate)} · {row.GetSituation}"),
            }.Grow(),
            newIcon,
        }).Padded(Space.M, Space.S));
    }

    public Letter Letter { get; }

    public bool IsMain { get; }

    public bool IsNew { get => newIcon.Active; set => newIcon.Active = value; }
}
