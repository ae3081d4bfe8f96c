/*
 * Shows a won still as a keepsake, using its code twice: for the thumbnail from the still package
 * and for the name from the context.
 */
namespace App.StoryResults;

/// <summary>A still that has joined the player's collection.</summary>
public sealed class StillView : AbstractInformationView
{
    public StillView(TicketCompleteSceneContext context, string stillCd)
        : base(context)
    {
        var stills = PackageDataManager.Instance.Pictures<PackageTextureStill>(Package.TextureStill);
        var thumbnail = Load((show, host) => stills.LoadThumbnail(show, stillCd, host));
        Add(Heading(Localize.Text("STORY_COMPLETE_STILL")), new Keepsake(thumbnail, context.FindStillName(stillCd)));
    }
}
