using App.Events;
using static App.Api.UserStatus.Subscription;

namespace App.Home;

// The start-up popups are planned under the cover, with the requests they need, and shown one after another once it has lifted.
// An entry shows a few sheets at most. What was given already (a bonus, a birthday) and what must be answered (terms, a held
// draw, the tutorial) always shows; a stamp, an entry story, advice, news and offers show while there is room, and otherwise
// stay due, unsaved and unmarked, for a later entry.
public sealed partial class MyPageSceneController
{
    private const int RoundModalFreeTicketNum = 4;
    private const int FullStamina = 100;
    private const int MostSheetsPerEntry = 4;

    private readonly SequentialAction iiwController = new();
    private bool isPresent;
    private int sceneChangesAtEntry;
    private InputLock? stepLock;
    private int sheetsLeft;

    /// <summary>Nothing over the screen, such as a dialog or a story, answers the back key, and input is on.</summary>
    private static bool IsScreenFree => CommonUI.IsInput && IsNothingInFront;

    private static bool IsNothingInFront =>
        GameHost.Current.Input.BackKeys.FrontMost is not { Order: > BackKeyOrder.Screen } && !CommonUI.TextModal.IsShowing();

    /// <summary>Also true under a web page, which leaves this scene loaded.</summary>
    private bool IsLeaving => IsDestroyed || SceneChange.Count != sceneChangesAtEntry;

    /// <summary>
    /// Each step holds the screen from its start until it has put something in front of it that answers the back key, its dialog or
    /// a story, so that no tap reaches home while its requests are on their way; the next step and the end of the queue let go too.
    /// </summary>
    private void Next()
    {
        EndStep();
        if (!IsLeaving)
        {
            stepLock = Host.Input.Locks.Take("home's start-up step", this, UntilSomethingInFront());
            iiwController.Exec(onFinish: EndStep);
        }
    }

    private void EndStep()
    {
        stepLock?.Dispose();
        stepLock = null;
    }

    /// <summary>Done from the moment anything comes in front of the screen, even once it has gone again.</summary>
    private static IWaitable UntilSomethingInFront()
    {
        var hasCome = false;
        return Wait.Until(() => hasCome = hasCome || !IsNothingInFront);
    }

    /// <summary>Goes on once an action's requests and dialogs are over, unless they have led to another screen.</summary>
    private void AfterAction(Action stay) => After(Wait.Until(() => IsScreenFree), () =>
    {
        if (!IsLeaving)
        {
            stay();
        }
    });

    private IEnumerator InitInsertWindow(SceneParam arrival)
    {
        sceneChangesAtEntry = SceneChange.Count;
        sheetsLeft = MostSheetsPerEntry;
        visit.Analytics.AnalyticsLogList.ForEach(AdUtility.SetAnalytics);
        QueueSheet(visit.IsSubscriber && TermsOfServiceManager.IsUpdated(TermsOfServiceType.Subscription), AskSubscriptionTerms);
        if (arrival.HoldGachaData is { } draw)
        {
            QueueSheet(true, () => TellOfHeldDraw(draw));
        }

        QueueSheet(visit.Status.TutorialId == Const.TutorialCharaSelectEndId, () => StartTask(PointAtGacha()));
        QueueSheet(visit.Status.TutorialId == Const.TutorialMinigameEndId, PointAtStory);
        if (visit.IsTutorialDone)
        {
            yield return PlanReturningPlayer(arrival);
        }

        iiwController.Add(() => StartTask(AnnounceModelessNotices()));
        if (isPresent)
        {
            Api.RemoveCache(UserApi.PresentList);
            iiwController.Add(RefreshPresentBadge);
        }

        iiwController.Add(BeginSpeech);
    }

    private IEnumerator PlanReturningPlayer(SceneParam arrival)
    {
        // Described now, while the home's masters are the ones at hand.
        var rewards = LoginRewards().ToList();
        var isSubscriptionBonusDue = IsSubscriptionBonusDue();
        // The bonuses are given already and come later in the queue, so their room is kept before the stamps take theirs.
        sheetsLeft -= rewards.Count + (isSubscriptionBonusDue ? 1 : 0);
        yield return LoadEvents();
        yield return PlanStamps();
        PlanSubscriptionBonus(isSubscriptionBonusDue);
        rewards.ForEach(reward => iiwController.Add(() => StartTask(rewardPopup.Show(reward, Next))));
        isPresent |= rewards.Count > 0;
        visit.EntryFlashes.EntryflashList.ForEach(flash => QueueIfRoom(true, () => PlayEntryFlash(flash)));

        if (sheetsLeft > 0)
        {
            yield return TutorialFirstInfoManager.Instance.Check(FirstTutorialType.MyPageTakeover);
            QueueIfRoom(TutorialFirstInfoManager.Instance.IsWillShow, () => StartTask(AdviseTransfer()));
        }

        QueueIfRoom(NewsPreferences.IsDue(arrival.IsTitle), () => ShowNews(onClosed: () => AfterAction(Next)));
        PlanEventPromotions();
        PlanSale();
        yield return PlanSiblingTitle();
        QueueIf(CollectEventManager.Instance.IsAnyEventActive(), AnnounceCollectedItems);
    }

    private void QueueIf(bool isDue, Action step)
    {
        if (isDue)
        {
            iiwController.Add(step);
        }
    }

    /// <summary>A sheet that shows whatever room is left.</summary>
    private void QueueSheet(bool isDue, Action step)
    {
        QueueIf(isDue, step);
        sheetsLeft -= isDue ? 1 : 0;
    }

    /// <summary>A sheet that can wait: it shows only while the entry has room, and says whether it was queued.</summary>
    private bool QueueIfRoom(bool isDue, Action step)
    {
        var isQueued = isDue && sheetsLeft > 0;
        QueueSheet(isQueued, step);
        return isQueued;
    }

    /// <summary>Every stamp that has room is saved now, but drawn later from the record as it was before; the rest stay unsaved.</summary>
    private IEnumerator PlanStamps()
    {
        var due = visit.LoginStamps.LoginStampList.FindAll(stamp => stamp.IsEnableLogin);
        due = due.FindAll(stamp => QueueIfRoom(
            true, () => StartTask(stampCard.InitAndShow(visit.Presents, visit.Voices, visit.Items, stamp, Next))));
        foreach (var stamp in due)
        {
            yield return new LoginstampSaveRequest().Request(stamp.Cd);
        }

        QueueIf(due.Count > 0, () => StartTask(new LoginstampGetRequest().Request().OnSucceeded(Next)));
        isPresent |= due.Count > 0;
    }

    private bool IsSubscriptionBonusDue() =>
        visit.IsSubscriber && visit.Status.SubscriptionInfo.DailyEnableShowFlg == EnableShowFlgType.GrantedAndUnviewed;

    private void PlanSubscriptionBonus(bool isDue)
    {
        var pass = visit.Status.SubscriptionInfo;
        var isMonthDue = pass.SubscriptionEnableShowFlg == EnableShowFlgType.GrantedAndUnviewed;
        QueueIf(isDue, () => subscriptionBonus.SetupAndShowPopup(isMonthDue, false, Next));
        isPresent |= isDue;
    }

    private IEnumerable<Reward> LoginRewards()
    {
        var total = visit.TotalLoginBonus.BonusList.Select(bonus => Reward.Of(
            visit.Presents.GetByPresentItemCd(bonus.PresentItemCd),
            Localize.Text("TOTAL_LOGIN_BONUS_TITLE"),
            Localize.Format("TOTAL_LOGIN_BONUS_MESSAGE_01", bonus.LoginCount)));
        var birthday = (visit.BirthdayBonus?.BonusList ?? []).Select(bonus => Reward.Of(
            visit.Presents.GetByPresentItemCd(bonus.PresentItemCd),
            Localize.Text("BIRTHDAY_LOGIN_BONUS_TITLE"),
            Localize.Text("BIRTHDAY_LOGIN_BONUS_MESSAGE")));
        return total.Concat(birthday);
    }

    private void PlanSale()
    {
        if (visit.MyPage.IsSpecialSaleFlg && SaleKind.Of(visit.MyPage.GetSaleType()) is { } sale && sale.Check(visit.Timestamp))
        {
            QueueIfRoom(true, () =>
            {
                sale.SaveShowModalLog(visit.Timestamp);
                var promotion = sale.Promote(visit.MyPage, visit.Timestamp, () => RunActionThen(visit.MyPage.Scene, Next));
                StartTask(promotionModal.Show(promotion, Next));
            });
        }
    }

    /// <summary>Once a day, for a player who is running out of things to do. A failed request tries again at the next entry.</summary>
    private IEnumerator PlanSiblingTitle()
    {
        var date = UnixTime.FromUnixTime(visit.Timestamp);
        var today = date.Year * 10000 + date.Month * 100 + date.Day;
        var isRunningOut = visit.Status.StaminaPoint < FullStamina || visit.Status.RemainTickets <= RoundModalFreeTicketNum;
        if (!isRunningOut || UserConfig.GetLastMypageRoundModalValue() == today || sheetsLeft <= 0)
        {
            yield break;
        }

        var service = new AmRoundBannerRequest();
        service.Initialize(visit.Banners.EnableBrevikFlg, visit.Banners.RoundApiUrl);
        CommonUI.ShowConnectingDisplay();
        yield return service.RequestWebBrowserBanner(banner => QueueIfRoom(true, () => Show(banner)), _ => { });
        CommonUI.HideConnectingDisplay();

        void Show(AmRoundWebBrowserBannerResult banner)
        {
            UserConfig.SetLastMypageRoundModalValue(today);
            StartTask(roundModal.Show(banner, Next));
        }
    }
}
