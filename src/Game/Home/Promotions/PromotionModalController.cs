namespace App.Home;

/// <summary>Something time-limited to advertise: a banner that leads to it, and a few words.</summary>
/// <param name="Title">The modal's title.</param>
/// <param name="LimitText">When it ends.</param>
/// <param name="Package">Holds the banner.</param>
/// <param name="LoadBanner">Loads the banner from that package into the picture.</param>
/// <param name="Open">Runs after a tap on the banner, once the modal has closed.</param>
public sealed record Promotion(
    string Title, string LimitText, Package Package, Func<PackageDataRequest, Picture, Node, IEnumerator> LoadBanner, Action Open)
{
    public string Text { get; init; } = "";

    public string Note { get; init; } = "";
}

/// <summary>The modal of every fever and sale.</summary>
public sealed class PromotionModalController : CommonModalController
{
    /// <summary><paramref name="closeEndAction"/> runs when the modal is closed without a tap on the banner.</summary>
    public IEnumerator Show(Promotion promotion, Action closeEndAction)
    {
        var packages = PackageDataManager.Instance;
        var banner = new Picture();
        var wasLoaded = packages.IsLoadPackage(promotion.Package);
        using (CommonUI.Lock("loading the promotion's banner"))
        {
            yield return packages.LoadPackageCoroutine([promotion.Package]);
            yield return packages.FindPackage(promotion.Package) is { } package ? promotion.LoadBanner(package, banner, Parent!) : null;
        }

        packages.UnloadPackage(wasLoaded ? [] : [promotion.Package]);

        SetupBegin(ButtonLayout.None, promotion.Title, showCloseButton: true, closeEndAction: closeEndAction);
        SetupViewContent(ModalSize.Middle, new Column(Space.S, justify: Align.Center)
        {
            Button.Bare(OpenPromoted, banner).Named("promotion"),
            promotion.Text == "" ? null : Label.Strong().Centered().Saying(promotion.Text),
            promotion.Note == "" ? null : Label.Caption().Centered().Saying(promotion.Note),
            Panel.Well(new Row(Space.S, justify: Align.Center) { new AtlasImage("clock", 36), Label.Strong().Saying(promotion.LimitText) }),
        });
        Show(isFit: true);

        // Between the tap and what it opens, nothing else may start; what it opens locks input for itself.
        void OpenPromoted()
        {
            var opening = CommonUI.Lock("opening what the promotion leads to");
            Close(() =>
            {
                opening.Dispose();
                promotion.Open();
            });
        }
    }
}
