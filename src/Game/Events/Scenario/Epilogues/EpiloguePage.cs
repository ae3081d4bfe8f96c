using Epilog = App.Api.EventMst.ScenarioEvent.EventEpilogInfo.Epilog;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using PurchaseStatus = App.Api.EventEpilogueGet.PurchaseStatusType;

namespace App.Events;

/// <summary>One page of an epilogue shop: the epilogue, who stands on it, and the bonus that comes with it.</summary>
/// <param name="Bonus">Null for an epilogue that brings nothing else.</param>
/// <param name="RouteName">The route's name; a group's page is titled with it.</param>
public sealed record EpiloguePage(
    Epilog Epilogue, string CharaCd, string CharaName, string CharaImageCd, string BgCd, string RouteName, EventType EventType,
    EventBonusReward? Bonus)
{
    public bool IsGroup => EventType == EventType.Group;

    /// <summary>The page's bonus picture, once loaded.</summary>
    public Texture? BonusThumbnail { get; set; }
}

/// <summary>What an event's epilogue shop offers, and whether each can be bought.</summary>
public static class EpiloguePages
{
    /// <summary>
    /// A page per epilogue, or per route in a group event, in the master's order. A group's page shows one of its members, drawn
    /// afresh at every build. An epilogue whose present is of a kind that this client does not sell gets no page.
    /// </summary>
    public static List<EpiloguePage> Build(EventMst.ScenarioEvent row, RewardMasters masters, CharaMst charaMst, Func<int, int> pick)
    {
        var isGroup = row.EventTypeCd == EventType.Group;
        var epilogues = isGroup ? row.EventEpilog.GetDuplicatedEventRouteCdEpilogList() : row.EventEpilog.EpilogList;
        var pages = new List<EpiloguePage>();
        foreach (var epilogue in epilogues)
        {
            var (charaCd, imageCd) = (epilogue.CharaCd, epilogue.CharaImageCd);
            if (isGroup && epilogue.CharaGroupList.Count > 0)
            {
                var member = epilogue.CharaGroupList[pick(epilogue.CharaGroupList.Count)];
                (charaCd, imageCd) = (member.CharaCd, member.CharaImageCd);
            }

            var bonusItem = BonusOf(epilogue, masters.Presents);
            var bonus = bonusItem is null ? null : EventBonusRewards.Describe(bonusItem, masters);
            if (bonusItem is ItemBase.Present && bonus is null) continue;

            var routeName = epilogue.EventRouteCd == "" ? "" : row.FindRoutenameMst(epilogue.EventRouteCd)?.RouteName ?? "";
            var name = charaMst.GetByCharaCd(charaCd)?.CharaName ?? "";
            pages.Add(new(epilogue, charaCd, name, imageCd, epilogue.BgCd, routeName, row.EventTypeCd, bonus));
        }

        return pages;
    }

    /// <summary>
    /// Whether the page's epilogue can be bought: an epilogue the answer does not list has not been cleared for; in a group event the
    /// route counts as far as its furthest character.
    /// </summary>
    public static PurchaseStatus StatusOf(EventEpilogueGet purchases, EventMst.ScenarioEvent row, Epilog epilogue) =>
        row.EventTypeCd == EventType.Group
            ? purchases.GetPurchaseStatuByEventCharaCdList(row.EventEpilog.GetEventCharaCdListByEventRouteCd(epilogue.EventRouteCd))
            : purchases.GetByEpilogItemCd(epilogue.EpilogItemCd)?.PurchaseStatus ?? PurchaseStatus.CanNotBuy;

    /// <summary>The first of the epilogue's bonus fields that is set.</summary>
    private static ItemBase? BonusOf(Epilog epilogue, PresentMst presents) => epilogue switch
    {
        { PresentItemCd: not "" } => presents.GetByPresentItemCd(epilogue.PresentItemCd) is { } present
            ? new ItemBase.Present
            {
                TypeString = present.Type,
                PresentCd = present.PresentCd,
                ItemCd = present.ItemCd,
                CardCd = present.CardCd,
                AvatarItemCd = present.AvatarItemCd,
            }
            : new ItemBase.Present { PresentCd = epilogue.PresentItemCd },
        { LetterCd: not "" } => new ItemBase.Letter { LetterCd = epilogue.LetterCd },
        { SpecialStoryCd: not "" } => new ItemBase.SpecialStory { SpecialStoryCd = epilogue.SpecialStoryCd },
        { StillCd: not "" } => new ItemBase.Still { StillCd = epilogue.StillCd },
        { TitleCd: not "" } => new ItemBase.Title { TitleCd = epilogue.TitleCd },
        _ => null,
    };
}
