/*
 * Answers a request to complete a story mission. Complete tries the cases that need no open
 * mission first: a chapter bonus of the partner now open or of another, the mission that names the
 * complete epilogue, and a repeat of the last cleared mission. Only then must the code match the
 * mission being read, which PassOutfit or Clear carries out. The methods change the PartnerStory
 * they are given and refuse by throwing, with their conditions checked before the story moves.
 */
namespace Velora.LocalServer;

/// <summary>Clearing the missions of the main story.</summary>
internal static class MissionEndpoints
{
    private const string TaskPresentCd = "story_gem_10";

    /// <summary>
    /// Bonuses and the complete epilogue are answered with small objects of their own; only a
    /// mission cleared here is remembered in LastMissionResult.
    /// </summary>
    [UserAction("story/completemission")]
    public static object Complete(ActionContext context)
    {
        var story = PartnerStory.Open(context);
        var missionCd = context.Params.Text("mission_cd");
        if (story.Progress.Bonuses.ContainsKey(missionCd)) return CollectBonus(story, missionCd);

        // A chapter's bonus waits in the story that earned it, which the collection shows whoever the partner is now.
        if (BonusHolder(context, missionCd) is { } holder) return CollectBonus(PartnerStory.Open(context, holder), missionCd);
        if (story.Rules.Fork is { } fork && fork.CompleteMissionCd == missionCd) return NameCompleteEpilogue(story, fork);
        // A request sent again gets the same answer, and does not pay or move the story twice.
        // Only the latest result is kept.
        if (story.Reading.LastMissionResult is { } known && known.MissionCd == missionCd) return known;
        if (story.Reading.Mission is not { } mission || mission.MissionCd != missionCd || !mission.HoldsStory())
        {
            throw PartnerStory.OutOfTurn("That mission is not open.");
        }

        // Clearing moves the story on, so the ticket just finished is taken first: the order
        // numbers below come from it, while TicketCd, ChapterCd and TicketNo tell where the story
        // now stands.
        var finished = story.Ticket;
        // An outfit mission gives a bonus story and no presents; the other groups give presents at
        // most, and leave the bonus codes empty.
        var (presents, bonusStory) = mission.MissionGroupCd == StoryTable.Mission.Outfit
            ? (Array.Empty<string>(), PassOutfit(story, mission.MissionCd, context.Params.Int("select_avatar") == 1))
            : (Clear(story, mission, context.Params), "");
        // Reached only by a mission cleared just now, since repeats and bonuses have returned
        // above.
        CollectItems.GainAt(context, CollectItems.Mission);
        return story.Reading.LastMissionResult = new MissionResult
        {
            MissionCd = mission.MissionCd,
            Type = mission.MissionGroupCd,
            PresentList = presents,
            ChapterOrderNo = finished.ChapterNo,
            TicketOrderNo = finished.TicketNo,
            LastTicketOrderNo = finished.LastTicketNo,
            TicketCd = story.Reading.TicketCd,
            ChapterCd = story.Ticket.ChapterCd,
            TicketNo = story.Ticket.TicketNo,
            CommuAddPointList = story.Reading.LastResult?.CommuAddPointList,
            BonusStoryTicketCd = bonusStory,
            BonusStoryChapterCd = bonusStory == "" ? "" : finished.ChapterCd,
        };
    }

    /// <summary>
    /// Clears an outfit mission once the chosen item is worn. The story that the item opens is kept, free, for it is read at once;
    /// returns its ticket.
    /// </summary>
    public static string PassOutfit(PartnerStory story, string missionCd, bool isPremium)
    {
        var context = story.Context;
        var (itemCd, storyTicketCd) = StoryTable.Of(context).OutfitOf(missionCd).Choice(isPremium);
        // Owning the item is not enough: it must be equipped, and be the one of the chosen kind.
        if (!context.State<Closet>().Items.Any(item => item.EquipFlg && item.AvatarItemCd == itemCd))
        {
            throw PartnerStory.OutOfTurn("The outfit that the mission asks for is not worn.");
        }

        story.ContinueAt(story.Ticket.NextTicketCd);
        context.State<Keepsakes>().AddStory(context, storyTicketCd);
        return storyTicketCd;
    }

    /// <summary>The first clear pays a present and opens the chapter's premium story.</summary>
    public static string[] PassTask(PartnerStory story, string missionCd)
    {
        // Taken before the story moves on, as the next ticket may belong to another chapter.
        var chapter = story.Chapter;
        story.ContinueAt(story.Ticket.NextTicketCd);
        // Add returns false for a task cleared before: the story still continues, but nothing is
        // paid again.
        if (!story.Progress.ClearedTasks.Add(missionCd)) return [];

        var context = story.Context;
        if (!chapter.Pov.Visible && chapter.Sub.TicketCd != "") context.State<Keepsakes>().AddStory(context, chapter.Sub.TicketCd);
        Rewards.Grant(context, TaskPresentCd);
        return [TaskPresentCd];
    }

    /// <summary>
    /// Checks no points itself; Clear compares them with the route's border before calling.
    /// </summary>
    public static void TakeRoute(PartnerStory story, string route) => story.ContinueAt(ForkOf(story).Routes[route].FirstTicketCd);

    /// <summary>
    /// The epilogue is that of the route the current ticket lies on, so it must be called while the
    /// story still stands on that route.
    /// </summary>
    public static void TakeEpilogue(PartnerStory story)
    {
        story.Reading.Stage = ReadingStage.EpilogueChosen;
        story.ContinueAt(ForkOf(story).Routes[story.Ticket.Route].EpilogueTicketCd);
    }

    /// <summary>Returns the presents granted.</summary>
    private static string[] Clear(PartnerStory story, StoryTable.Mission mission, Parameters choice)
    {
        var love = story.Reading.Love;
        switch (mission.MissionGroupCd)
        {
            case StoryTable.Mission.Task:
                var task = MissionRows.Of(story.Context.Content).Parameter.First(row => row.MissionCd == mission.MissionCd);
                // The points are compared, not spent.
                Require(story.Context.State<Profile>().MinigamePoints, task.Conditions.Parameter);
                return PassTask(story, mission.MissionCd);
            case StoryTable.Mission.Route:
                // Any choice other than 0 takes route b, and only the love of the chosen side
                // counts towards its border.
                var (route, points) = choice.Int("select_route") == 0 ? ("a", love.A) : ("b", love.B);
                Require(points, ForkOf(story).Routes[route].Border);
                TakeRoute(story, route);
                return [];
            // An epilogue mission answered with anything but 1 falls to the default case, which
            // ends the story without asking for points.
            case StoryTable.Mission.Epilogue when choice.Int("select_epilog") == 1:
                // Both sides count together here: love of 30 and 25 is compared as 55.
                Require(love.A + love.B, ForkOf(story).EpilogueBorder);
                TakeEpilogue(story);
                return [];
            default:
                story.End();
                return [];
        }
    }

    /// <summary>
    /// Where no partner has the bonus, FirstOrDefault gives an empty pair, whose key is null.
    /// </summary>
    private static string? BonusHolder(ActionContext context, string missionCd) =>
        context.State<StoryState>().Partners.FirstOrDefault(partner => partner.Value.Bonuses.ContainsKey(missionCd)).Key;

    private static object CollectBonus(PartnerStory story, string missionCd)
    {
        var context = story.Context;
        var bonus = MissionRows.Of(context.Content).CompleteTicketBonus.First(row => row.MissionCd == missionCd);
        // The stored flag tells whether the bonus has been collected: false pays the present and
        // turns true, so a second request succeeds with an empty list. The mission must already be
        // among the bonuses, which Complete has checked.
        string[] presents = story.Progress.Bonuses[missionCd] ? [] : [bonus.Conditions.PresentItemCd];
        story.Progress.Bonuses[missionCd] = true;
        foreach (var present in presents) context.State<PresentBox>().Add(present, context.Now);
        return new { missionCd, Type = StoryTable.Mission.ChapterBonus, PresentList = presents };
    }

    // The last epilogue itself opens the complete one, so that a lost request cannot lose it.
    private static object NameCompleteEpilogue(PartnerStory story, StoryTable.Fork fork)
    {
        // With two routes, one epilogue read is refused and two are enough. Nothing is changed
        // here, so the request may be repeated.
        if (story.Progress.ReadEpilogues.Count < fork.Routes.Count) throw PartnerStory.OutOfTurn("An epilogue is still unread.");

        return new
        {
            MissionCd = fork.CompleteMissionCd,
            Type = StoryTable.Mission.CompleteEpilogue,
            CompStoryTicketCd = fork.CompleteTicketCd,
        };
    }

    private static StoryTable.Fork ForkOf(PartnerStory story) =>
        story.Rules.Fork ?? throw new InvalidDataException($"The story of partner {story.CharaCd} has no routes.");

    private static void Require(int points, int border)
    {
        // Reaching the border exactly is enough: 50 of 50 passes, while 45 of 50 asks for 5 more.
        if (points < border) throw PartnerStory.OutOfTurn($"You need {border - points} more points.");
    }
}
