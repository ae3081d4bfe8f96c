using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

public sealed partial class CollectEventMypageController
{
    private void OnUseItemButton()
    {
        var row = Session.Event;
        switch (row.EventType)
        {
            case PlayEventType.Normal:
                var items = Api.FindMasterClassData<ItemMst>();
                UseItemModal.ConsumeModalInit(
                    Session, items?.GetByItemCd(row.ItemCd), heldItems, collectItemImage,
                    used => StartTask(AfterUse(used)), () => StartTask(Refresh()), _ => StartTask(Refresh()));
                UseItemModal.Show();
                break;
            case PlayEventType.Touch when CollectEventManager.IsChosenRouteCleared(Session):
                // A cleared route has no tap left: the way on is the choice of the next route.
                CollectEventScreens.OpenPartnerChange(Target);
                break;
            case PlayEventType.Touch:
                CollectEventScreens.OpenTouchGame(Target);
                break;
            case PlayEventType.Vote or PlayEventType.Contribute:
                visit.OpenCandidates();
                StartTask(OpenCandidateUse());
                break;
        }
    }

    /// <summary>The event's fever items, used on the page; a use started or ended here shows at once in the fever mark.</summary>
    private void OnUseItemBoxItemButton()
    {
        itemBoxUse.SetFever(Session.Status.IsFeverActive());
        itemBoxUse.OpenItemUse(Session);
    }

    private IEnumerator OpenCandidateUse()
    {
        using (this.HoldInput("opening the candidates"))
        {
            yield return CandidateModal.SelectCharaModalInit(
                Session, voteStatus, heldItems, used => StartTask(Speaking(AfterUse(used))),
                () => StartTask(Speaking(Refresh())), visit.CloseCandidates, _ => StartTask(Refresh()));
        }

        // The page's lines speak again once the use through the candidates has been shown and the page refreshed.
        IEnumerator Speaking(IEnumerator after)
        {
            yield return after;
            visit.CloseCandidates();
        }
    }

    /// <summary>
    /// Once the use's complete step has closed, the popups of what the use earned; the page took its true counts the moment the
    /// answer came, behind that step. The present box's badge counts the bonuses that went to the box.
    /// </summary>
    private IEnumerator AfterUse(CollectItemUse used)
    {
        yield return StartBonusEffect(used);
        StartTask(look.ShowPresentsWaiting());
    }

    public IEnumerator StartBonusEffect(CollectItemUse used)
    {
        if (!CollectEventManager.IsGetBonusPopup(Session, used)) yield break;

        var pages = new List<ScenarioEventBonusPopupData>();
        using (this.HoldInput("preparing the bonus popups"))
        {
            var masters = new CollectEventMypageRequest().RequestMst();
            yield return masters;
            if (!masters.Request.IsSucceeded) yield break;

            // The rewards' pictures load before the first popup; the page is not to be touched meanwhile.
            yield return CollectEventManager.SetupBonusPopup(Session, used, RewardMasters.Loaded(), pages, this);
        }

        yield return BonusPopup.ShowAndWait(pages);
    }

    /// <summary>
    /// Loads the player's standing again after a use or an item, with the page's own answers in the same exchange, and shows it. The
    /// event may have closed while the page stood: from then on only its ranking runs.
    /// </summary>
    /// <summary>The page loaded again after a fever item, whose own dialog has told the fever it began.</summary>
    private IEnumerator RefreshAfterFeverItem()
    {
        yield return Refresh();
        NoteFeverTold();
    }

    private IEnumerator Refresh()
    {
        using var hold = this.HoldInput("showing the event's top page again");
        var reloaded = false;
        yield return Reload(done => reloaded = done);
        if (!reloaded) yield break;

        if (!hasReloadedAnswers)
        {
            // The master did not know the event, so the answers could not come with the status.
            var task = new CollectEventMypageRequest().Request(Target.EventCd, Session.Event.EventType);
            yield return task;
            if (!task.Request.IsSucceeded) yield break;

            ReadAnswers(task);
            IsEventActive = Session.IsOpen;
            yield return FillBonusSlots();
        }

        hasReloadedAnswers = false;
        selection = CollectEventManager.SelectionOf(Session);
        if (!IsEventActive) Banners.Active = false;
        SetupUI();
        Voices.Next();
    }
}
