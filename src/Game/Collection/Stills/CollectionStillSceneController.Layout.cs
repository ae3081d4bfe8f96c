/*
 * Holds the still screen's views and wires them in the constructor. The gallery, the full-screen
 * detail and the modal for stills not held are all handed to the stage's layout. The detail starts
 * hidden; ShowStillDetail fills and shows it, and HideStillDetail hides it again.
 */
namespace App.Collection;

public sealed partial class CollectionStillSceneController
{
    private readonly CollectionStage stage = new();
    private readonly ThumbnailGallery gallery = new("COLLECTION_STILL_NONE");
    private readonly UnAcquiredStillModalController unAcquiredStillModal = [];
    private readonly Picture stillDetailImage = new(PictureFit.Contain);
    private readonly CommonText stillDetailDescriptionText = Label.Body().Centered();
    private readonly Node stillDetailDescriptionObject;
    private readonly Node stillDetailViewObject;

    public CollectionStillSceneController()
    {
        // Passed as a function, so the gallery reads IsSelect when it asks rather than its value
        // at construction.
        gallery.IsAccepting = () => IsSelect;
        stillDetailDescriptionObject = Panel.Night(stillDetailDescriptionText).DockBottom(new Insets(Space.Side, 0, Space.Side, Space.XL));
        // The picture itself is the button, so tapping it toggles the header and description.
        var stillDetailUISwitchButton = Button.Bare(OnClickStillDetail, stillDetailImage.Fill()).Named("still").Fill();
        stillDetailUISwitchButton.GlowsOnHover = false;
        stillDetailViewObject = Panel.Scrim(stillDetailUISwitchButton, stillDetailDescriptionObject).Fill().Hidden();
    }

    protected override Node Layout() => stage.Layout(Panel.Night(gallery), stillDetailViewObject, unAcquiredStillModal);
}
