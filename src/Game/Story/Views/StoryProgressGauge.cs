using static App.Story.StoryProgressPointer;

namespace App.Story;

/// <summary>The tickets of a chapter as stations on a line, filled as far as the reader has come.</summary>
public sealed class StoryProgressGauge : Node
{
    private const int Count = ChapterPlace.LastTicketNoInChapter;
    private const float LineHeight = 8;

    private readonly Gauge line = new(LineHeight);
    private readonly List<StoryProgressPointer> pointers = [.. Enumerable.Range(1, Count).Select(no => new StoryProgressPointer(no))];
    private readonly CommonText completeText = Label.Small("STORY_LIST_CHAPTER_COMPLETE").Toned(Tone.Good).Centered().Hidden();

    public StoryProgressGauge()
    {
        var stations = new Row().Holding(pointers.SelectMany(pointer => new Node[] { new Spacer(), pointer }).Skip(1));
        line.DockTop(Insets.Symmetric(Diameter / 2, (Diameter - LineHeight) / 2));
        Add(new Column(Space.XS) { new Node { line, stations }, completeText });
    }

    public void SetCurrentPosition(int progression, bool isSelectingRoute = false, IReadOnlyCollection<int>? missionProgressionList = null)
    {
        var reached = Math.Clamp(progression, 0, Count);
        foreach (var (index, pointer) in pointers.Index())
        {
            var number = index + 1;
            var state = number == progression && !isSelectingRoute ? ActiveToggle.Current : ActiveToggle.Active;
            pointer.SetPointer(number <= reached ? state : ActiveToggle.Inactive, missionProgressionList?.Contains(number) == true);
        }

        line.FillAmount = (reached - 1f) / (Count - 1);
    }

    public void SetCompleteTextActive(bool active) => completeText.Active = active;
}
