namespace App.Events;

/// <summary>The word that the support positions are open.</summary>
public sealed class UseExtendSupportItemCompleteModalContent : Column
{
    public UseExtendSupportItemCompleteModalContent()
        : base(Space.M, Align.Center, Align.Center) => Add(new AtlasImage("add_card", 72), MessageText);

    public CommonText MessageText { get; } = Label.Body().Centered().Literal();
}
