/*
 * Requests the player's personal notices, lists them as cards in a popup, and opens a tapped one
 * in a modal over it. Init starts the request, and the popup appears only if that succeeds, since
 * Show reads the posts from the user data held by ApiRequestManager.
 */
namespace App.Home;

/// <summary>The notices addressed to this player alone.</summary>
public sealed class PrivateNewsPopupController : Node
{
    private readonly CommonPopupController popup = new();
    private readonly NewsModalController modal = new();

    public PrivateNewsPopupController() => Add(popup, modal);

    /// <summary>The popup of the scene that is showing.</summary>
    public static PrivateNewsPopupController Instance => Scene.ActivePart<PrivateNewsPopupController>();

    public void Init() => StartTask(Load());

    private IEnumerator Load()
    {
        using var hold = this.HoldInput("loading the private notices");
        yield return new PrivateNewsPopupRequest().Request().OnSucceeded(Show);
    }

    private void Show()
    {
        var posts = ApiRequestManager.Instance.GetUserClassData<PrivateNewsList>().Posts;
        Node list = posts.Count == 0
            ? new EmptyState("NEWS_EMPTY")
            : new ScrollView(new Column(Space.S) { posts.Select(CardOf) }.Padded(PopupSheet.Gutter));
        var sheet = new PopupSheet("PRIVATE_NEWS_TITLE");
        sheet.Inside.Add(list.Grow());
        sheet.CloseButton.OnClick = popup.Close;
        popup.SetupBegin();
        popup.SetupViewContent(sheet);
        popup.Show(reShow: true);
    }

    private CommonButton CardOf(PrivateNewsList.PostsInfo post)
    {
        // Captured by Read and cleared at the first tap, so tapping the card again sends no second
        // read request.
        var isNew = !post.ReadFlg;
        var heading = new NoticeHeading();
        heading.Show(null, post.Title, post.StartedAt, isNew);
        return Button.Card(Read, heading);

        void Read()
        {
            if (isNew)
            {
                // Started but not waited for: the notice opens at once, and the card loses its new
                // mark even if the request fails.
                StartTask(new PrivateNewsReadRequest().Request(post.PrivateNewsCd));
            }

            // Opened before isNew is cleared, so the modal still shows the new mark on the first
            // reading.
            modal.ShowPrivatePost(post, isNew);
            heading.Show(null, post.Title, post.StartedAt, isNew = false);
        }
    }
}
