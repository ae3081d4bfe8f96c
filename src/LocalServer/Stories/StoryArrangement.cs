namespace Velora.LocalServer;

/// <summary>Puts a player at a place in a story by reading it for them, free of charge and with the first answer of every choice.</summary>
public static class StoryArrangement
{
    /// <summary>Forgets every story read, with the letters, stills and commu points it brought.</summary>
    public static void StartOver(ActionContext context)
    {
        context.State<StoryState>().Partners.Clear();
        context.State<Bonds>().Points.Clear();
        var keepsakes = context.State<Keepsakes>();
        keepsakes.Letters.Clear();
        keepsakes.Stills.Clear();
        keepsakes.Stories.Clear();
    }

    /// <summary>Begins a new reading of the ticket's story and stops when that ticket is the next.</summary>
    public static void ReadUpTo(ActionContext context, string ticketCd) => KeepingBalances(context, () => Reach(context, ticketCd));

    /// <summary>As <see cref="ReadUpTo"/>, then reads that ticket too; a mission that it raises stays open.</summary>
    public static void ReadThrough(ActionContext context, string ticketCd) =>
        KeepingBalances(context, () => Read(Reach(context, ticketCd)));

    public static void SetLove(ActionContext context, int a, int b) => PartnerStory.Open(context).Reading.Love = new StoryTable.Love(a, b);

    public static void SetBalances(ActionContext context, int freeTickets, int storyTickets, int gems, int keys)
    {
        var wallet = context.State<Wallet>();
        (wallet.Tickets.Value, wallet.FreeGems, wallet.PurchasedGems) = (freeTickets, gems, 0);
        var items = context.State<Inventory>().Counts;
        items[StoryPurse.TicketItem(context)] = storyTickets;
        items[StoryPurse.KeyItem(context)] = keys;
    }

    private static PartnerStory Reach(ActionContext context, string ticketCd)
    {
        var target = StoryTable.Of(context).Tickets[ticketCd];
        var story = PartnerStory.Open(context, target.CharaCd);
        PartnerEndpoints.MakeCurrent(story);
        story.Restart();
        while (story.Reading.TicketCd != ticketCd)
        {
            if (story.Reading.Stage == ReadingStage.Over) throw new ArgumentException($"No reading leads to '{ticketCd}'.");

            Read(story);
            PassMission(story, target.Route);
        }

        return story;
    }

    private static void Read(PartnerStory story)
    {
        story.Reading.Paid = new Fare(0, 0);
        if (story.Ticket.Answers.Count > 0) story.Answer(story.Ticket.ChoiceSceneCd, answerNo: 1);
        story.Complete(story.Reading.TicketCd);
    }

    private static void PassMission(PartnerStory story, string route)
    {
        switch (story.Reading.Mission)
        {
            case { MissionGroupCd: StoryTable.Mission.Task } task:
                MissionEndpoints.PassTask(story, task.MissionCd);
                break;
            case { MissionGroupCd: StoryTable.Mission.Outfit }:
                story.ContinueAt(story.Ticket.NextTicketCd);
                break;
            case { MissionGroupCd: StoryTable.Mission.Route }:
                MissionEndpoints.TakeRoute(story, route);
                break;
            case { MissionGroupCd: StoryTable.Mission.Epilogue }:
                MissionEndpoints.TakeEpilogue(story);
                break;
        }
    }

    private static void KeepingBalances(ActionContext context, Action read)
    {
        var wallet = context.State<Wallet>();
        var profile = context.State<Profile>();
        var items = context.State<Inventory>().Counts;
        var (balances, counts) = ((wallet.FreeGems, wallet.Gold, profile.MinigamePoints), items.ToList());
        read();
        (wallet.FreeGems, wallet.Gold, profile.MinigamePoints) = balances;
        items.Clear();
        foreach (var (itemCd, count) in counts) items[itemCd] = count;
    }
}
