namespace App.Events;

/// <summary>Where the next button of an event ticket's result leads.</summary>
public enum ScenarioEventResultNext
{
    /// <summary>To the result's next page.</summary>
    NextPage,
    StoryList,
    EpilogueShop,

    /// <summary>To the chapter's next ticket, played over the result.</summary>
    NextTicket,

    /// <summary>Nowhere: the button is hidden, and only the way to the top page is left.</summary>
    None,
}

/// <summary>The next button of an event ticket's result, and whether the way to the top page shows beside it.</summary>
/// <param name="TextKey">Null when the button is hidden.</param>
public sealed record ScenarioEventResultButtons(ScenarioEventResultNext Next, string? TextKey, bool ShowsTopButton)
{
    /// <summary>
    /// Pages come first; then a partner event leads to its chapters, a route's end to the epilogue shop when the event has an
    /// epilogue for the character, whether or not this was the character's first clear, and any other ticket to the next or, at
    /// the chapter's end, to the chapters.
    /// </summary>
    /// <param name="pagesLeft">The result's pages not yet passed, the one on show included.</param>
    public static ScenarioEventResultButtons Of(EventStoryCompleteTicket ticket, bool isPartner, bool hasEpilogue, int pagesLeft) =>
        (pagesLeft, isPartner, ticket.IsRouteEnd) switch
        {
            ( >= 2, _, _) => new(ScenarioEventResultNext.NextPage, "SCENARIO_EVENT_STORY_COMPLETE_GOTO_NEXT_BUTTON", false),
            (_, true, _) => new(ScenarioEventResultNext.StoryList, StoryListKey, true),
            (_, _, true) => hasEpilogue
                ? new(ScenarioEventResultNext.EpilogueShop, "SCENARIO_EVENT_STORY_COMPLETE_GOTO_EPILOGUE_BUTTON", true)
                : new(ScenarioEventResultNext.None, null, true),
            _ when ticket.TicketOrderNo == ticket.LastTicketOrderNo => new(ScenarioEventResultNext.StoryList, StoryListKey, true),
            _ => new(ScenarioEventResultNext.NextTicket, "SCENARIO_EVENT_STORY_COMPLETE_GOTO_NEXT_SCENE_BUTTON", true),
        };

    private const string StoryListKey = "SCENARIO_EVENT_STORY_COMPLETE_GOTO_STORY_LIST_BUTTON";
}
