namespace App.Events;

/// <summary>
/// Shows a section of an event's guide one page at a time, with a button that reads "next" until the last page and "close" on it;
/// the back key turns back a page, and closes the guide from its first. One modal serves every event kind: the pictures come from the kind's package, the shared ones from its common folder.
/// </summary>
public sealed class EventGuideModalController : CommonModalController
{
    private readonly Column parent = new(Space.M, Align.Center);
    private readonly List<Node> contentList = [];

    public int PageNum { get; private set; }

    public int MaxPageNum { get; private set; }

    /// <summary>
    /// Builds and shows the pages; the button on the last page runs <paramref name="closeAction"/>, which calls <c>Close</c>
    /// with what follows. With no pages nothing opens and <paramref name="closeAction"/> runs at once.
    /// </summary>
    public IEnumerator SetupToShow(IReadOnlyList<EventGuidePage> pages, string title, EventRef target, Action closeAction)
    {
        if (pages.Count == 0)
        {
            closeAction();
            yield break;
        }

        using var hold = this.HoldInput("building the event's guide");
        SetupBegin(ButtonLayout.OneP1, title);
        SetupPositiveButton(ButtonPos.Center, Localize.Text(pages.Count == 1 ? "MENU_CLOSE" : "TUTORIAL_GO_TO_NEXT"),
            () => Paging(closeAction), isPlaySe: false);
        parent.DestroyChildren();
        contentList.Clear();
        // A page of a picture alone is shorter than the dialog: it stands in the middle rather than over an empty foot.
        SetupViewContent(ModalSize.Large, new Column(justify: Align.Center) { parent }.Padded(Space.M), keepContent: true);

        var packages = PackageDataManager.Instance;
        var package = target.Row.Pictures;
        var wasLoaded = packages.IsLoadPackage(package);
        if (!wasLoaded) yield return packages.LoadPackageCoroutine([package], isAutoUnload: false);

        var pictures = packages.FindPackage(package) as PackageTextureEventBase;

        // The modal is out of sight until it opens: its screen holds the pictures' loads.
        var host = Parent ?? this;
        foreach (var page in pages)
        {
            var picture = new Picture(PictureFit.Contain);
            var content = new Column(Space.S, Align.Center)
            {
                picture.Wide(600).Tall(600).Named("guide picture"),
                page.Text == "" ? null : Label.Body().Saying(page.Text).Centered(),
            }.Hidden();
            contentList.Add(content);
            parent.Add(content);
            if (pictures is null) continue;

            yield return page.Common
                ? pictures.LoadGuideImage(texture => picture.Texture = texture, page.Cd, host)
                : pictures.LoadAppealImage(texture => picture.Texture = texture, target.EventCd, page.Cd, host);
        }

        if (!wasLoaded) packages.UnloadPackage([package]);
        contentList[0].Active = true;
        (PageNum, MaxPageNum) = (1, pages.Count);
        SetBackKeyAction(() => PagingBack(closeAction));
        Show();
    }

    /// <summary>Closes the modal, then runs the action; a modal that never opened, for a section without pages, runs it at once.</summary>
    public override void Close(Action? action)
    {
        if (IsShowing()) base.Close(action);
        else action?.Invoke();
    }

    /// <summary>The back key turns back a page, and on the first one closes the guide as its last page's button does.</summary>
    private void PagingBack(Action closeAction)
    {
        if (PageNum <= 1)
        {
            closeAction();
            return;
        }

        SystemSoundManager.Instance.PlaySe("2001");
        contentList[PageNum - 1].Active = false;
        PageNum--;
        contentList[PageNum - 1].Active = true;
        SetScrollPosition();
        SetupPositiveButton(ButtonPos.Center, Localize.Text("TUTORIAL_GO_TO_NEXT"), () => Paging(closeAction), isPlaySe: false);
        SetBackKeyAction(() => PagingBack(closeAction));
    }

    private void Paging(Action closeAction)
    {
        if (PageNum >= MaxPageNum)
        {
            SystemSoundManager.Instance.PlaySe("2002");
            closeAction();
            return;
        }

        SystemSoundManager.Instance.PlaySe("2001");
        contentList[PageNum - 1].Active = false;
        contentList[PageNum].Active = true;
        SetScrollPosition();
        PageNum++;
        if (PageNum == MaxPageNum)
        {
            SetupPositiveButton(ButtonPos.Center, Localize.Text("MENU_CLOSE"), () => Paging(closeAction));
        }

        SetBackKeyAction(() => PagingBack(closeAction));
    }
}
