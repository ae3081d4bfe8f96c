/*
 * Holds the title screen's views: a row with the count and sort bar, the pages of titles below it,
 * and a button leading to the profile. The constructor builds the views that need click handlers
 * or another field, which field initialisers cannot refer to.
 */
namespace App.Collection;

public sealed partial class CollectionTitleSceneController
{
    private readonly CollectionStage stage = new();
    private readonly PackageLoadImageCacheManager images = [];
    private readonly SelectTitleModalController selectTitleModal;
    private readonly TitleSortBar sortBar;
    private readonly TitlePageView pages = new(marksNew: true);
    private readonly CommonText countText = Label.Strong().OneLine().Toned(Tone.Accent);
    private readonly CommonButton configButton;

    public CollectionTitleSceneController()
    {
        // The modal shares the image cache that CreateCell passes to the cells.
        selectTitleModal = new SelectTitleModalController(images);
        sortBar = new TitleSortBar(OnClickFilterAndSortButton, OnClickAscDescButton);
        configButton = Button.Quiet("COLLECTION_TITLE_CONFIG", OnClickConfigButton, "person");
        pages.IsAccepting = () => IsSelect;
    }

    protected override Node Layout() => stage.Layout(
        Panel.Night(new Column(Space.S)
        {
            new Row(Space.S, Align.Center) { Label.Eyebrow("COLLECTION_TITLE_COUNT"), countText.Grow(), sortBar },
            pages.Grow(),
            configButton.Aligned(Align.Center),
        }),
        images,
        selectTitleModal);
}
