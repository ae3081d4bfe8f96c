namespace Velora.LocalServer;

/// <summary>One player's place in one partner's story, beside that story's rules.</summary>
internal sealed class PartnerStory
{
    private PartnerStory(ActionContext context, string charaCd)
    {
        Context = context;
        CharaCd = charaCd;
        Rules = StoryTable.Of(context).Partners.GetValueOrDefault(charaCd) is { FirstTicketCd: not "" } rules
            ? rules
            : throw Refusal.BadParameter("That partner has no story yet.");
        Progress = context.State<StoryState>().Partners.GetValueOrDefault(charaCd) ?? new PartnerProgress { Reading = FirstPage() };
    }

    public ActionContext Context { get; }

    public string CharaCd { get; }

    public StoryTable.Partner Rules { get; }

    public PartnerProgress Progress { get; }

    public Reading Reading => Progress.Reading;

    public StoryTable.Ticket Ticket => StoryTable.Of(Context).Tickets[Reading.TicketCd];

    public IReadOnlyList<ChapterRow> Chapters => ChapterRow.All(Context.Content, CharaCd);

    public ChapterRow Chapter => Chapters.First(chapter => chapter.MainChapterCd == Ticket.ChapterCd);

    public bool IsEpilogueUnread => Reading.Stage is ReadingStage.EpilogueOffered or ReadingStage.EpilogueChosen;

    /// <summary>Which reading of the story this is, from 1. A reading counts as cleared before its epilogue.</summary>
    public int ReadingNumber => IsEpilogueUnread ? Progress.ClearCount : Progress.ClearCount + 1;

    /// <summary>For looking only: a story not yet begun stays out of the player's state.</summary>
    public static PartnerStory Peek(ActionContext context, string? charaCd = null) =>
        new(context, charaCd ?? context.State<Profile>().CharaCd);

    /// <summary>For changing; the current partner's unless another is named.</summary>
    public static PartnerStory Open(ActionContext context, string? charaCd = null)
    {
        var story = Peek(context, charaCd);
        context.State<StoryState>().Partners[story.CharaCd] = story.Progress;
        return story;
    }

    public static Refusal OutOfTurn(string message) => new("0601", "UserStoryDataError", message);

    public void Restart() => Progress.Reading = FirstPage();

    /// <summary>Pays for a ticket unless that has been done: a resumed ticket is validated again.</summary>
    public void Pay(string ticketCd, bool withGems)
    {
        if (ticketCd == Reading.LastReadTicketCd) return;
        if (ticketCd != Reading.TicketCd) throw OutOfTurn("That episode is not the next one.");

        Reading.Paid ??= Ticket.IsEpilogue() ? new Fare(0, 0) : StoryPurse.PayFare(Context, Chapter.Need.Ticket, withGems);
    }

    /// <summary>The first answer stands, however often the ticket is restarted.</summary>
    public void Answer(string sceneCd, int answerNo)
    {
        if (sceneCd != Ticket.ChoiceSceneCd) throw OutOfTurn("That choice is not in the current episode.");
        if (answerNo < 1 || answerNo > Ticket.Answers.Count) throw Refusal.BadParameter("There is no such answer.");

        Reading.Answers.TryAdd(Reading.TicketCd, answerNo);
    }

    /// <summary>Finishes a ticket. Finishing it again gives the same result and nothing more.</summary>
    public TicketResult Complete(string ticketCd)
    {
        if (ticketCd == Reading.LastReadTicketCd && Reading.LastResult is { } known) return known;

        Pay(ticketCd, withGems: false);
        var result = new TicketRewards(this).Grant();
        result.CollectItemList = GatherForReading();
        Reading.LastReadTicketCd = ticketCd;
        Reading.LastResult = result;
        Reading.LastMissionResult = null;
        MoveOn();
        if (Reading.TicketCd != ticketCd) (result.NextTicketCd, result.NextTicketChapterCd) = (Reading.TicketCd, Ticket.ChapterCd);
        return result;
    }

    /// <summary>The collect event's items that a reading brings, gathered, as the result tells them.</summary>
    private List<TicketResult.Gathered> GatherForReading()
    {
        var gathering = CollectItems.Gathering(Context);
        var before = gathering is null ? 0 : CollectItems.Held(gathering);
        CollectItems.GainAt(Context, CollectItems.Story);
        var found = gathering is null ? 0 : CollectItems.Held(gathering) - before;
        if (gathering is null || found <= 0) return [];

        // The fever's share is what the reading brought beyond what a story brings outside one.
        var row = CollectEventRow.Of(Context, gathering);
        var fever = CollectItems.RunningFever(Context, gathering) is { Fever.BoostsStories: true } running ? running.Fever : null;
        return
        [
            new(row.Title, found, row.ItemsOf(found))
            {
                FeverCount = fever is null ? 0 : Math.Max(found - row.GetCollectItemConf.Story, 0),
                FeverCoefficient = fever?.CoefficientStory ?? 1,
                ItemName = row.CollectItemName,
            },
        ];
    }

    /// <summary>Leaves a cleared mission behind.</summary>
    public void ContinueAt(string ticketCd)
    {
        Reading.Mission = null;
        Reading.TicketCd = ticketCd;
    }

    public void End()
    {
        Reading.Mission = null;
        Reading.Stage = ReadingStage.Over;
    }

    private Reading FirstPage() => new() { TicketCd = Rules.FirstTicketCd };

    private void MoveOn()
    {
        Reading.Paid = null;
        Reading.Mission = Ticket.Mission;
        if (Ticket.Mission?.MissionGroupCd == StoryTable.Mission.Epilogue) Reading.Stage = ReadingStage.EpilogueOffered;
        if (Ticket.Mission?.HoldsStory() == true) return;

        if (Ticket.NextTicketCd == "") End();
        else Reading.TicketCd = Ticket.NextTicketCd;
    }
}
