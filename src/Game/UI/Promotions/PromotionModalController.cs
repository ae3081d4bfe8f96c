namespace App.UI;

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

    /// <summary>What its content in the sheet is called, as the tests find it; none by default.</summary>
    public string? Name { get; init; }
}

/// <summary>The modal of every fever and sale.</summary>
public sealed class PromotionModalController : CommonModalController
{
    // A banner in the list of fevers is drawn lower than one alone, so that the fevers of every kind of event fit in one sheet.
    private const float FeverBannerHeight = 150;

    /// <summary><paramref name="closeEndAction"/> runs when the modal is closed without a tap on the banner.</summary>
    public IEnumerator Show(Promotion promotion, Action closeEndAction)
    {
        var packages = PackageDataManager.Instance;
        var banner = new Picture();
        var wasLoaded = packages.IsLoadPackage(promotion.Package);
        using (this.HoldInput("loading the promotion's banner"))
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
        }.With(content => { if (promotion.Name is { } name) content.Name = name; }));
        Show(isFit: true);

        // Between the tap and what it opens, nothing else may start; what it opens locks input for itself.
        void OpenPromoted() => OpenThrough(promotion);
    }

    /// <summary>
    /// Several fevers at once, in one sheet under <paramref name="title"/>: each event's banner, which leads to its event, its words and
    /// when it ends. <paramref name="closeEndAction"/> runs when the sheet is closed without a tap on a banner.
    /// </summary>
    public IEnumerator ShowAll(string title, IReadOnlyList<Promotion> promotions, Action closeEndAction)
    {
        var packages = PackageDataManager.Instance;
        var banners = promotions.Select(_ => new Picture()).ToList();
        var kinds = promotions.Select(promotion => promotion.Package).Distinct().ToList();
        var loaded = kinds.Where(packages.IsLoadPackage).ToList();
        using (this.HoldInput("loading the fevers' banners"))
        {
            yield return packages.LoadPackageCoroutine(kinds);
            yield return Wait.Together(promotions.Index()
                .Where(pair => packages.FindPackage(pair.Item.Package) is not null)
                .Select(pair => pair.Item.LoadBanner(packages.FindPackage(pair.Item.Package)!, banners[pair.Index], Parent!)));
        }

        packages.UnloadPackage([.. kinds.Except(loaded)]);
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeEndAction: closeEndAction);
        SetupViewContent(ModalSize.Large, new Column(Space.M)
        {
            promotions.Select((promotion, i) => (Node)new Column(Space.XS, justify: Align.Center)
            {
                Button.Bare(() => OpenThrough(promotion), banners[i]).Named("promotion").Tall(FeverBannerHeight),
                Label.Strong().Centered().Saying(promotion.Title),
                promotion.Text == "" ? null : Label.Caption().Centered().Saying(promotion.Text),
                promotion.Note == "" ? null : Label.Caption().Centered().Saying(promotion.Note),
                new Row(Space.S, justify: Align.Center) { new AtlasImage("clock", 28), Label.Small().Saying(promotion.LimitText) },
            }.With(content => { if (promotion.Name is { } name) content.Name = name; })),
        });
        Show(isFit: true);
    }

    private void OpenThrough(Promotion promotion)
    {
        var opening = this.HoldInput("opening what the promotion leads to");
        Close(() =>
        {
            opening.Dispose();
            promotion.Open();
        });
    }
}
