namespace App.Home;

/// <summary>The operator's notices in four tabs, and the way into one of them.</summary>
public sealed class NewsPopupController : Node
{
    private const int Page = 1;
    private const int Limit = 20;

    private readonly CommonPopupController popup = new();
    private readonly NewsModalController modal = new();

    public NewsPopupController() => Add(popup, modal);

    /// <summary>The popup of the scene that is showing.</summary>
    public static NewsPopupController Instance => Scene.ActivePart<NewsPopupController>();

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    /// <param name="closeCallBack">
    /// Learns whether the player closed the popup, rather than left through an action, and the unread count.
    /// </param>
    public void Show(Action<bool, int>? closeCallBack = null) => StartTask(LoadThen(list => ShowList(list, closeCallBack)));

    /// <summary>Opens one notice of the first page without the list.</summary>
    public void ShowModal(int id) => StartTask(LoadThen(list =>
    {
        if (list.Posts.Find(post => post.Id == id) is { } post)
        {
            StartTask(Read(post, leave: popup.Close));
        }
    }));

    private IEnumerator LoadThen(Action<NewsList> show)
    {
        using var hold = this.HoldInput("loading the notices");
        yield return BannerPicture.LoadPackage();
        var page = new NewsPopupRequest().Request(Limit, Page);
        yield return page.OnSucceeded(() => show(page.Result<NewsData>().Data));
    }

    private void ShowList(NewsList list, Action<bool, int>? closeCallBack)
    {
        var content = new NewsPopupContent(list.Posts);
        content.NoDispToggle.IsOn = NewsPreferences.IsToggleOn;
        content.PostSelected += post => StartTask(ReadFromList(post));
        content.CloseButton.OnClick = () =>
        {
            NewsPreferences.SilenceToday(content.NoDispToggle.IsOn);
            Close(isCloseButton: true);
        };

        popup.SetupBegin(closeEndAction: () => closeCallBack?.Invoke(true, list.GetUnreadNum()));
        popup.SetupViewContent(content);
        popup.Show(reShow: true);
        NewsPreferences.NoteShown();

        IEnumerator ReadFromList(NewsList.PostsInfo post)
        {
            yield return Read(post, leave: () => Close(isCloseButton: false));
            content.Refresh();
        }

        void Close(bool isCloseButton)
        {
            NewsPreferences.KeepToggle(content.NoDispToggle.IsOn);
            popup.Close(() => closeCallBack?.Invoke(isCloseButton, list.GetUnreadNum()));
        }
    }

    /// <summary>The notice opens, and counts as read here, also when the server could not be told.</summary>
    private IEnumerator Read(NewsList.PostsInfo post, Action leave)
    {
        using var hold = this.HoldInput("opening a notice");
        if (!post.Readed)
        {
            yield return new NewsReadRequest().Request(post.Id);
        }

        modal.ShowPost(post, runEndCallback: () =>
        {
            modal.Close();
            leave();
        });
        post.Readed = true;
    }
}
