/*
 * Fills one column with a card for each character and shows that column in a modal. Initialize is
 * a coroutine: it clears the column, loads the portrait package, then adds a row and waits for its
 * thumbnail before going on to the next. Run it to its end before Show, which only hands the
 * column over and loads nothing itself. The portrait package is given back when the node is
 * destroyed.
 */
namespace App.Social;

/// <summary>How far a player has read with each character: clears and the two routes, one row a character.</summary>
public sealed class StoryStatusModalController : Node
{
    private readonly CommonModalController commonModal = [];
    private readonly Column baseContent = new(Space.S);

    public StoryStatusModalController() => Add(commonModal);

    /// <summary>
    /// A row whose character the master lacks is left out; a thumbnail that fails to come leaves its place empty, and the rows are
    /// ready once every thumbnail has come or failed.
    /// </summary>
    public IEnumerator Initialize(CharaMst charaMst, StoryStatus storyStatus)
    {
        // Without this a second run would append its rows below those of the first.
        baseContent.DestroyChildren();
        var packages = PackageDataManager.Instance;
        yield return packages.LoadPackageCoroutine([Package.TextureChara]);
        var portraits = packages.FindPackage<PackageTextureChara>();
        foreach (var status in storyStatus.CharaList)
        {
            if (charaMst.GetByCharaCd(status.CharaCd) is not { } chara) continue;

            var thumbnail = new Picture(PictureFit.Cover).Sized(96).Rounded().Hidden();
            baseContent.Add(Row(chara, status, thumbnail));
            // Each load is waited for in turn, so rows appear one by one. When the package is not
            // found, the rows are still added, without pictures.
            if (portraits is not null) yield return portraits.LoadCommonThumbnail(texture => Show(thumbnail, texture), chara.CharaCd, this);
        }
    }

    public void Show()
    {
        commonModal.SetupBegin(ButtonLayout.None, Localize.Text("MY_PROFILE_STORY_STATUS_MODAL_TITLE"), showCloseButton: true);
        commonModal.SetupViewContent(ModalSize.Large, baseContent, keepContent: true);
        commonModal.Show();
    }

    protected override void OnDestroy()
    {
        if (!Host.IsQuitting) PackageDataManager.Instance.UnloadPackage([Package.TextureChara]);
    }

    /// <summary>
    /// The texture is set before the picture is made active, so an empty picture is never shown.
    /// Until then the sized node around it in Row keeps the space.
    /// </summary>
    private static void Show(Picture thumbnail, Texture texture) => (thumbnail.Texture, thumbnail.Active) = (texture, true);

    private static Node Row(CharaMst.Chara chara, StoryStatus.CharaInfo status, Picture thumbnail) => Panel.Card(new Row(Space.M, Align.Center)
    {
        new Node { thumbnail }.Sized(96),
        new Column(Space.XS)
        {
            Label.Strong().OneLine().Saying(chara.CharaFullName),
            new Row(Space.M)
            {
                Route("MY_PROFILE_STORY_STATUS_MODAL_ROUTE_A", status.ClearAFlg),
                Route("MY_PROFILE_STORY_STATUS_MODAL_ROUTE_B", status.ClearBFlg),
            },
            Label.Caption().OneLine().Saying(Localize.Format("MY_PROFILE_STORY_STATUS_MODAL_CLEAR_COUNT", status.ClearCount)),
        }.Grow(),
    }).Named(chara.CharaFullName);

    private static Node Route(string routeKey, bool isClear) => new Row(Space.XS, Align.Center)
    {
        Label.Caption(routeKey).OneLine(),
        Label.Small(isClear ? "MY_PROFILE_STORY_STATUS_MODAL_ROUTE_CLEAR" : "MY_PROFILE_STORY_STATUS_MODAL_ROUTE_NOT_CLEAR")
            .OneLine().Toned(isClear ? Tone.Accent : Tone.Muted),
    };
}
