namespace App.Events;

/// <summary>
/// Advertises a rookie event: its banner and, on home, its large appeal picture, either of which opens the event's top page, and a
/// message.
/// </summary>
public sealed class RookieEventPromoteModalController : CommonModalController
{
    /// <summary>The hour at which a new day begins for the once-a-day showing.</summary>
    public const int DayChangeTime = 0;

    private static readonly IReadOnlyList<Package> UsePackageList = [Package.TextureRookieEvent];

    /// <summary>Sets up and shows the modal, and returns at once.</summary>
    /// <param name="closeEndAction">Runs after the modal has closed by its close button.</param>
    /// <remarks>The modal is out of sight until it opens, so its screen runs the set-up and holds the pictures' loads.</remarks>
    public void Show(string eventCd, string message, bool isAppealImage, Action? closeEndAction) =>
        Screen.StartTask(Setup(eventCd, message, isAppealImage, closeEndAction));

    private Node Screen => Parent ?? throw new InvalidOperationException("The invitation belongs to a screen.");

    /// <summary>Whether the day of the moment differs from that of the last showing, by the server's day; never shown differs.</summary>
    public static bool IsChangeDate(long nowTime) =>
        DateTimeUtil.IsChangeDate(
            UnixTime.FromUnixTime(nowTime), UnixTime.FromUnixTime(UserConfig.GetRookieEventPromoteModalLastShowTimestamp()),
            dayChangeTime: DayChangeTime);

    private IEnumerator Setup(string eventCd, string message, bool isAppealImage, Action? closeEndAction)
    {
        using var hold = this.HoldInput("showing the rookie event's invitation");
        SetupBegin(ButtonLayout.None, Localize.Text("ROOKIE_EVENT_PROMOTE_MODAL_TITLE_TEXT"), showCloseButton: true, closeEndAction: closeEndAction);
        var banner = new Picture(PictureFit.Contain);
        var appeal = new Picture(PictureFit.Contain);
        var bannerButton = Button.Bare(() => OpenEvent(eventCd), banner.Wide(600).Tall(175)).Named("rookie event banner");
        var content = new Column(Space.M, Align.Center)
        {
            // As tall as the appeal picture stands at this width, so that no empty band frames it. It leads to the event as the
            // banner does: both show the event.
            isAppealImage ? Button.Bare(() => OpenEvent(eventCd), appeal.Wide(600).Tall(271)).Named("appeal") : null,
            bannerButton,
            Label.Body().Saying(message).Centered(),
        }.Padded(Space.M);
        SetupViewContent(isAppealImage ? ModalSize.Large : ModalSize.Middle, content);

        var packages = PackageDataManager.Instance;
        yield return packages.LoadPackageCoroutine(UsePackageList, isAutoUnload: false);
        packages.UnloadPackage(UsePackageList);
        var pictures = packages.Pictures<PackageTextureRookieevent>(Package.TextureRookieEvent);
        yield return pictures.LoadFeverBannerImage(texture => banner.Texture = texture, eventCd, Screen);
        if (isAppealImage) yield return pictures.LoadEventAppealImage(texture => appeal.Texture = texture, eventCd, Screen);
        Show(isFit: true);
    }

    private void OpenEvent(string eventCd)
    {
        var hold = this.HoldInput("opening the rookie event");
        SetCloseEndCallback(null);
        Close(() =>
        {
            hold.Dispose();
            EventScreens.OpenScenario(new EventRef(EventKind.RookieEvent, eventCd));
        });
    }
}
