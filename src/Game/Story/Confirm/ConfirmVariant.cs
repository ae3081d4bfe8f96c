using static App.Story.VerifyStoryCostService;
using static Velora.UI.CommonModalController;

namespace App.Story;

/// <summary>How the dialog before a story reads for one verdict of the cost check.</summary>
/// <param name="TitleKey">The dialog's question.</param>
/// <param name="MessageKey">Formatted with the story's name, or for a point-of-view story with its price in keys.</param>
/// <param name="ButtonKey">The caption of the positive button.</param>
/// <param name="Answer">What that button reports.</param>
internal sealed record ConfirmVariant(string TitleKey, string MessageKey, string ButtonKey, ConfirmModalResult Answer)
{
    private const string Episode = "STORY_LIST_CONFIRM_TITLE";
    private const string Pov = "STORY_LIST_CONFIRM_POV_TITLE";
    private const string Read = "STORY_READ_BUTTON";

    private static readonly Currency FreeTickets =
        new(SpriteIcon.Ticket, "ticket", "STORY_LIST_FREE_TICKETS", held => held.TicketFree, cost => cost.TicketData.Count);

    private static readonly Currency Tickets = FreeTickets with { NameKey = "STORY_LIST_STORY_TICKETS", Held = held => held.Ticket };
    private static readonly Currency Keys = new(SpriteIcon.Key, "key", "STORY_LIST_KEYS", held => held.Key, cost => cost.KeyData.Count);
    private static readonly Currency Gems =
        new(SpriteIcon.Dia, "gem", "STORY_LIST_GEMS", held => held.Point, cost => cost.TicketData.Point);
    private static readonly Currency GemsForKeys = Gems with { Price = cost => cost.KeyData.RequiredPoint };

    private static readonly Dictionary<Result, ConfirmVariant> Table = new()
    {
        [Result.NotEnough] = new(Episode, "STORY_LIST_SHORTAGE_ITEM", "STORY_LIST_GOTO_SHOP", ConfirmModalResult.Purchase)
        {
            AdTextKey = "STORY_LIST_ADVERTISING_OPEN_NOT_DIA",
        },
        [Result.FreeTicket] = new(Episode, "STORY_LIST_USE_FREE_TICKET", Read, ConfirmModalResult.Play)
        {
            Pays = FreeTickets,
            PriceKey = "STORY_READ_COST_FREE",
        },
        [Result.Ticket] = new(Episode, "STORY_LIST_USE_STORY_TICKET", Read, ConfirmModalResult.Play)
        {
            Pays = Tickets,
            AdTextKey = "STORY_LIST_ADVERTISING_OPEN_STORY_TICKET",
        },
        [Result.Point] = new(Episode, "STORY_LIST_USE_GEM", Read, ConfirmModalResult.PlayByPoint)
        {
            Pays = Gems,
            AdTextKey = "STORY_LIST_ADVERTISING_OPEN_POINT",
        },
        [Result.Key] = new(Pov, "STORY_LIST_CONFIRM_POV_KEY", Read, ConfirmModalResult.PlayByKey) { Pays = Keys },
        [Result.PointSubstitutionForKey] = new(Pov, "STORY_LIST_CONFIRM_PURCHASE_KEY", Read, ConfirmModalResult.PlayByPoint)
        {
            Pays = GemsForKeys,
        },
        [Result.NotEnoughPointForPov] =
            new(Pov, "STORY_LIST_CONFIRM_NOT_KEY_AND_GEM", "STORY_LIST_CONFIRM_PURCHASE_POINT_BUTTON", ConfirmModalResult.Purchase)
            {
                Lacks = GemsForKeys,
            },
        [Result.ReplayPov] = new(Pov, "STORY_LIST_CONFIRM_REPLAY_POV", "STORY_LIST_CONFIRM_REPLAY_POV_BUTTON", ConfirmModalResult.Play),
        [Result.Premium] = new("STORY_LIST_CONFIRM_PREMIUM_TITLE", "STORY_LIST_READ_PREMIUM_STORY", Read, ConfirmModalResult.Play),
    };

    /// <summary>What the positive button spends.</summary>
    public Currency? Pays { get; private init; }

    /// <summary>What it would spend if the player had enough.</summary>
    public Currency? Lacks { get; private init; }

    /// <summary>Writes the price on the button.</summary>
    public string PriceKey { get; private init; } = "STORY_READ_COST";

    /// <summary>The line above the ad button; a variant without one offers no ad.</summary>
    public string? AdTextKey { get; private init; }

    public bool IsSideStory => TitleKey != Episode;

    /// <summary>Spending gems calls for the terms of sale.</summary>
    public bool IsSale => Answer == ConfirmModalResult.PlayByPoint;

    public static ConfirmVariant? Find(Result verdict) => Table.GetValueOrDefault(verdict);

    /// <summary>Something that stories are paid with: how it is shown, how much is held, and how much a chapter asks.</summary>
    public sealed record Currency(
        SpriteIcon ButtonIcon, string Icon, string NameKey, Func<UserStoryList, int> Held, Func<StoryListMst.Chapter.Need, int> Price);
}
