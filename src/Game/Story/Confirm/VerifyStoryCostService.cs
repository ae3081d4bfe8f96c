namespace App.Story;

/// <summary>Decides how a story can be paid for.</summary>
public static class VerifyStoryCostService
{
    /// <summary>The outcomes of the checks, and the other reasons for a dialog before a story.</summary>
    public enum Result
    {
        NotEnough,
        FreeTicket,
        Ticket,
        Key,
        ReplayPov,
        NotEnoughPointForPov,
        PremiumResume,
        Point,
        PointSubstitutionForKey,
        Premium,
        Mission,
        EventRouteMission,
        Epilogue,
    }

    /// <summary>Free tickets and story tickets are never added together.</summary>
    public static Result VerifyForNormalStory(StoryListMst.Chapter.Need cost, UserStoryList balances)
    {
        if (balances.TicketFree >= cost.TicketData.Count) return Result.FreeTicket;
        if (balances.Ticket >= cost.TicketData.Count) return Result.Ticket;
        return balances.Point >= cost.TicketData.Point ? Result.Point : Result.NotEnough;
    }

    /// <summary>Gems pay for all the keys, not only for the missing ones.</summary>
    public static Result VerifyForPovStory(StoryListMst.Chapter chapter, UserStoryList balances)
    {
        var price = chapter.NeedData.KeyData;
        if (balances.IsPurchased(chapter.SubData)) return Result.ReplayPov;
        if (!chapter.PovData.Visible) return Result.NotEnoughPointForPov;
        if (balances.Key >= price.Count) return Result.Key;
        return balances.Point >= price.RequiredPoint ? Result.PointSubstitutionForKey : Result.NotEnoughPointForPov;
    }
}
