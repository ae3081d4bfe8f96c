namespace App.Home;

/// <summary>What stands over a notice, in the list and in its modal: the category, the date, the new mark and the title.</summary>
internal sealed class NoticeHeading : Column
{
    private readonly AtlasImage icon = new(size: 32);
    private readonly CommonText category = Label.Eyebrow();
    private readonly CommonText date = Label.Caption();
    private readonly Surface newMark = Panel.Tag(Label.Small("NEWS_NEW"));

    public NoticeHeading()
        : base(Space.XS) => Add(new Row(Space.S) { icon, category, date, new Spacer(), newMark }.Tall(38), Title);

    public CommonText Title { get; } = Label.Strong();

    /// <param name="categoryCd">Null for a personal notice, which has no category.</param>
    /// <param name="title">As the server sent it.</param>
    /// <param name="startedAt">Unix seconds.</param>
    /// <param name="isNew">Whether the notice is unread.</param>
    public void Show(string? categoryCd, string title, long startedAt, bool isNew)
    {
        icon.Active = category.Active = categoryCd is not null;
        (icon.SpriteName, category.Key) = categoryCd switch
        {
            NewsList.NewsType.Event => ("star", "NEWS_TAB_EVENT"),
            NewsList.NewsType.Important => ("warning", "NEWS_TAB_IMPORTANT"),
            _ => ("info", "NEWS_TAB_INFORMATION"),
        };
        date.Value = UnixTime.ToCalendarDateTimeString(UnixTime.FromUnixTime(startedAt));
        (Title.Value, newMark.Active) = (title, isNew);
    }
}
