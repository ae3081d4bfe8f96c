namespace Velora.StoryDriver;

/// <summary>One page of the backlog, with a button that plays its voice again.</summary>
public sealed class StoryTextLogCell : Column
{
    private const float FontSize = 28;

    public StoryTextLogCell(TextLogRow row, NovelContext context)
    {
        var textArea = new NovelTextArea(FontSize);
        var page = NovelString.Create(row.Text, context.BlackBoard);
        textArea.SetText(page);
        if (page.ToLetterArray().Any(letter => letter.Attribute.RubyText != ""))
        {
            // Else the ruby of the first line touches the speaker's name.
            textArea.Margin = new Insets(Top: textArea.RubyOverhang);
        }

        var speaker = Label.Strong().Toned(Tone.Highlight).Saying(NovelString.Create(row.SpeakerName, context.BlackBoard).ToString());
        var words = new Column(Space.XS, Align.Start) { row.SpeakerName == "" ? null : speaker, textArea };

        Add(row.Index == 1 ? null : Panel.Divider().With(line => line.Alpha = 0.4f));
        Add(new Row(align: Align.Start) { words.Grow(), new VoiceButton().Replaying(row.VoiceName, context.SoundSystem) }
            .Padded(new Insets(Left: Space.S, Top: Space.M, Bottom: Space.M)));
    }
}
