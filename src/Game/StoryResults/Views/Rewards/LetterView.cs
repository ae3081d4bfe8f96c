/*
 * Shows a letter's title under a fixed envelope picture and sets the offer through which the
 * player can read it.
 */
using App.Story;

namespace App.StoryResults;

/// <summary>A letter from the partner, with the offer to read it now.</summary>
public sealed class LetterView : AbstractInformationView
{
    private const string LetterThumbnail = "/thumbnail/letter_001";

    public LetterView(TicketCompleteSceneContext context, Letter letter)
        : base(context)
    {
        var items = PackageDataManager.Instance.Pictures<PackageTextureItem>(Package.TextureItem);
        var envelope = Load((show, host) => items.LoadThumbnail(show, LetterThumbnail, host));
        Add(Heading(Localize.Format("STORY_COMPLETE_LETTER", letter.CharaName)), new Keepsake(envelope, letter.LetterTitle));
        // The lambda runs only when the offer is taken, so building the page starts no task. The
        // task then runs on this view.
        Offer = new("STORY_COMPLETE_LETTER_READ", () => StartTask(StoryConst.SendReadLetter(this, letter, context.Scene.LetterPopup)));
    }
}
