namespace App.Shop;

/// <summary>The finish modal's message, the balance's change and, for a card already owned, a warning.</summary>
public sealed class CombinedsaleFinishModalContent : Column
{
    public CombinedsaleFinishModalContent()
        : base(Space.M, Align.Stretch, justify: Align.Center) => Add(MessageText, Changes, AttentionText);

    public CommonText MessageText { get; } = Label.Body().Centered();

    public Column Changes { get; } = new(Space.S, Align.Stretch);

    public CommonText AttentionText { get; } = Label.Caption().Centered().Toned(Tone.Highlight);
}
