using static App.Story.StoryProgressPointer;

namespace App.Story;

/// <summary>The tickets of a chapter as stations on a line, filled as far as the reader has come.</summary>
public sealed class StoryProgressGauge : Node
{
    private const float LineHeight = 8;

    private readonly Gauge line = new(LineHeight);
    private readonly Row stations = [];
    private readonly List<StoryProgressPointer> pointers = [];
    private readonly CommonText completeText = Label.Small("STORY_LIST_CHAPTER_COMPLETE").Toned(Tone.Good).Centered().Hidden();

    public StoryProgressGauge()
    {
        SetTicketCount(ChapterPlace.LastTicketNoInChapter);
        line.DockTop(Insets.Symmetric(Diameter / 2, (Diameter - LineHeight) / 2));
        Add(new Column(Space.XS) { new Node { line, stations }, completeText });
    }

    /// <summary>The stations on the line, one a ticket of the chapter.</summary>
    public int TicketCount => pointers.Count;

    /// <summary>How far the line is filled, from 0 at the first station to 1 at the last.</summary>
    public float Fill => line.FillAmount;

    /// <param name="ticketCount">The tickets that the chapter holds; a main-story chapter holds five.</param>
    /// <param name="isRead">The ticket at <paramref name="progression"/> has just been read: it is filled as read, not ringed as the next.</param>
    public void SetCurrentPosition(
        int progression, bool isSelectingRoute = false, IReadOnlyCollection<int>? missionProgressionList = null,
        int ticketCount = ChapterPlace.LastTicketNoInChapter, bool isRead = false)
    {
        SetTicketCount(ticketCount);
        var reached = Math.Clamp(progression, 0, TicketCount);
        foreach (var (index, pointer) in pointers.Index())
        {
            var number = index + 1;
            var state = number == progression && !isSelectingRoute && !isRead ? ActiveToggle.Current : ActiveToggle.Active;
            pointer.SetPointer(number <= reached ? state : ActiveToggle.Inactive, missionProgressionList?.Contains(number) == true);
        }

        line.FillAmount = TicketCount > 1 ? (reached - 1f) / (TicketCount - 1) : reached;
    }

    public void SetCompleteTextActive(bool active) => completeText.Active = active;

    private void SetTicketCount(int count)
    {
        count = Math.Max(1, count);
        if (count == pointers.Count) return;

        pointers.Clear();
        pointers.AddRange(Enumerable.Range(1, count).Select(no => new StoryProgressPointer(no)));
        stations.DestroyChildren();
        foreach (var node in pointers.SelectMany(pointer => new Node[] { new Spacer(), pointer }).Skip(1)) stations.Add(node);
    }
}
