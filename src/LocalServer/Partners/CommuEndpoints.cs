namespace Velora.LocalServer;

/// <summary>The commu rooms: levels and the level-up a room has yet to show, the level bonuses, and the limit breaks.</summary>
internal static class CommuEndpoints
{
    /// <summary>Played in a room when it first shows a new level.</summary>
    public const string LevelUpTicket = "commu_level_up";

    /// <summary>Played in a room when a limit break opens further levels.</summary>
    public const string LimitBreakTicket = "commu_limit_break";

    [UserAction("commu/chara/list")]
    public static object Levels(ActionContext context) => new
    {
        CharaList = CommuRows.Of(context.Content).CharaList.Select(room => Describe(context, room)),
    };

    [UserAction("commu/chara/status")]
    public static object Status(ActionContext context)
    {
        var room = CommuRows.Of(context.Content).Room(context.Params.Text("chara_cd"));
        var bonds = context.State<Bonds>();
        var level = bonds.Level(context.Content, room.CharaCd);
        return new
        {
            room.CharaCd,
            TotalCommuPoint = bonds.Points.GetValueOrDefault(room.CharaCd),
            CommuLevel = level,
            LevelUpDispFlg = bonds.IsLevelUnseen(context.Content, room.CharaCd),
            CommuCharaLimitBreakCd = bonds.LimitBreakOf(room.CharaCd),
            StoryTicketCd = LevelUpTicket,
            BonusList = room.BonusList.Where(bonus => bonus.Level <= level).Select(bonus => new
            {
                CommuLevel = bonus.Level,
                CommuCharaBonusCd = bonus.BonusItemCd,
                ReceiveFlg = bonds.CollectedBonuses.Contains(bonus.BonusItemCd),
            }),
        };
    }

    /// <summary>The room has shown its level, so the level-up is not played again.</summary>
    [UserAction("commu/chara/read")]
    public static void Read(ActionContext context)
    {
        var room = CommuRows.Of(context.Content).Room(context.Params.Text("chara_cd"));
        var bonds = context.State<Bonds>();
        bonds.ShownLevels[room.CharaCd] = bonds.Level(context.Content, room.CharaCd);
    }

    /// <summary>The sample world gives no titles in the rooms.</summary>
    [UserAction("commu/bonus/titlelist")]
    public static object Titles(ActionContext context) => new { TitleList = Array.Empty<string>() };

    /// <summary>Each bonus is granted once, and only once its level is reached.</summary>
    [UserAction("commu/bonus/receive")]
    public static void Receive(ActionContext context)
    {
        var bonds = context.State<Bonds>();
        foreach (var code in context.Params.Objects("bonus_list").Select(bonus => bonus.Text("commu_chara_bonus_cd")))
        {
            var (room, bonus) = CommuRows.Of(context.Content).FindBonus(code) ?? throw Refusal.BadParameter("There is no such bonus.");
            if (bonus.Level > bonds.Level(context.Content, room.CharaCd)) throw Refusal.BadParameter("That bonus is not reached yet.");
            if (!bonds.CollectedBonuses.Add(bonus.BonusItemCd))
            {
                throw new Refusal("3301", "RewardAlreadyReceivedError", "That bonus has been received already.");
            }

            Grant(context, bonus);
        }
    }

    [AddsTo("user/badge")]
    public static object Badge(ActionContext context)
    {
        var bonds = context.State<Bonds>();
        return new
        {
            CommuBonus = CommuRows.Of(context.Content).CharaList.Sum(room => room.BonusList.Count(bonus =>
                bonus.Level <= bonds.Level(context.Content, room.CharaCd) && !bonds.CollectedBonuses.Contains(bonus.BonusItemCd))),
        };
    }

    /// <summary>Only at the highest open level, by a begun limit break that opens the next: its items are spent once.</summary>
    [UserAction("commu/chara/limitbreak")]
    public static object LimitBreak(ActionContext context)
    {
        var room = CommuRows.Of(context.Content).Room(context.Params.Text("chara_cd"));
        var bonds = context.State<Bonds>();
        var max = bonds.MaxLevel(context.Content, room.CharaCd);
        var next = room.LimitBreakList.Find(row => row.LowerLevel == max + 1 && row.StartedAt <= context.Now);
        var level = bonds.Level(context.Content, room.CharaCd);
        if (room.LimitBreakList.Exists(row => row.CommuCharaLimitBreakCd == bonds.LimitBreakOf(room.CharaCd) && row.LowerLevel == level + 1))
        {
            throw new Refusal("3301", "RewardAlreadyReceivedError", "That limit break has been applied already.");
        }

        if (level != max || next is null)
        {
            throw Refusal.BadParameter("No limit break can be applied now.");
        }

        foreach (var item in next.RequiredItemList) context.State<Inventory>().Spend(item.ItemCd, item.Count);
        bonds.LimitBreaks[room.CharaCd] = next.CommuCharaLimitBreakCd;
        return new { StoryTicketCd = LimitBreakTicket };
    }

    private static object Describe(ActionContext context, CommuRows.Chara room)
    {
        var bonds = context.State<Bonds>();
        return new
        {
            room.CharaCd,
            Level = bonds.Level(context.Content, room.CharaCd),
            LevelUpDispFlg = bonds.IsLevelUnseen(context.Content, room.CharaCd),
            CommuCharaLimitBreakCd = bonds.LimitBreakOf(room.CharaCd),
            StoryTicketCd = LevelUpTicket,
        };
    }

    /// <summary>A present goes to the present box, a letter to the letters, a story to the special stories.</summary>
    private static void Grant(ActionContext context, CommuRows.Bonus bonus)
    {
        if (bonus.PresentItemCd is { Length: > 0 } presentCd)
        {
            context.State<PresentBox>().Add(presentCd, context.Now);
        }
        else if (bonus.LetterCd is { Length: > 0 } letterCd)
        {
            context.State<Keepsakes>().AddLetter(letterCd, context.Now);
        }
        else if (bonus.SpecialStoryCd is { Length: > 0 } specialCd)
        {
            var story = SideStoryRow.All(context.Content).First(row => row.SpecialStoryCd == specialCd);
            context.State<Keepsakes>().AddStory(context, story.TicketCd);
        }
    }
}
