/*
 * Puts the card gallery on the shared stage with the detail popup over it; the gallery's filter
 * tabs react only in Select.
 */
namespace App.Collection;

public sealed partial class CollectionCardSceneController
{
    private readonly CollectionStage stage = new();
    private readonly ThumbnailGallery gallery = new("COLLECTION_CARD_NONE");
    private readonly CardDetailPopupController cardDetailPopup = [];

    public CollectionCardSceneController() => gallery.IsAccepting = () => IsSelect;

    protected override Node Layout() => stage.Layout(Panel.Night(gallery), cardDetailPopup);
}
