using App.Collection;
using App.Story;

namespace App.Shop;

/// <summary>The list of a scenario sale's sample stories; a story is read in place and the list comes back where it was.</summary>
public sealed class ScenarioSaleDigestModalController : CommonModalController
{
    public const string Title = "SCENARIO_SHOP_DIGEST_MODAL_TITLE";

    private ShopCombinedsale.Combinedsale? combinedSaleMst;
    private Action restore = () => { };
    private IReadOnlyList<Package> keptPackages = [];
    private float keepScrollPosition = 1;

    /// <param name="onRestart">Shows the screen's bars and music again once a story has been read.</param>
    /// <param name="packages">The screen's packages, which a story must leave loaded.</param>
    public void SetupModal(ShopCombinedsale.Combinedsale master, Action onRestart, IReadOnlyList<Package> packages)
    {
        (combinedSaleMst, restore, keptPackages) = (master, onRestart, packages);
        SetupBegin(ButtonLayout.None, Localize.Text(Title), showCloseButton: true);
        SetupViewContent(ModalSize.Large, new Column(Velora.UI.Space.S, Align.Stretch)
        {
            master.DigestTicketList.Select(ticket =>
                MainOtherStoryCellItem.ForTicket(ticket.DigestTicketTitle, ticket.DigestTicketCd, () => Read(ticket.DigestTicketCd))),
        });
    }

    public void Show() => Show(reShow: false, isFit: false);

    /// <summary>The modal is closed while the story plays, and a closed node runs no task: its screen brings it back.</summary>
    public void OnClickStoryPlay(string ticketCd)
    {
        PackageDataManager.Instance.RemoveUnloadPackageQueue(keptPackages);
        var screen = FindInParents<Scene>() ?? Host.Scenes.ActiveScene!;
        CommonStoryPlayerController.PlayInPlace(ticketCd, this, () => screen.StartTask(RestartStory()), keptPackages: keptPackages);
    }

    public IEnumerator RestartStory()
    {
        using var hold = this.HoldInput("showing the sample stories again");
        restore();
        yield return CommonUIManager.Instance.FadeInAndWait();
        if (combinedSaleMst is not { } master) yield break;

        SetupModal(master, restore, keptPackages);
        Show();
        SetScrollPosition(keepScrollPosition);
    }

    private void Read(string ticketCd)
    {
        if (CurrentStatus != Status.Main) return;

        // The lock outlives the modal's showing, up to the story's start: the screen under it holds it.
        var opening = ((Node?)FindInParents<Scene>() ?? this).HoldInput("opening a sample story");
        Close(() =>
        {
            keepScrollPosition = GetScrollPosition();
            CommonUIManager.Instance.FadeOut(() =>
            {
                // The player locks input for itself from here.
                opening.Dispose();
                OnClickStoryPlay(ticketCd);
            });
        });
    }
}
