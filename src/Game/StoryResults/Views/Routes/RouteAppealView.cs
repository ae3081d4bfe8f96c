namespace App.StoryResults;

/// <summary>The picture of a route's end, or that of what clearing both routes brings.</summary>
public sealed class RouteAppealView : AbstractInformationView
{
    public const float PictureHeight = 340;

    public RouteAppealView(TicketCompleteSceneContext context, string appealName, string captionKey)
        : base(context) => Add(
            Banner((show, host) => context.MissionPictures.LoadRouteClear(show, appealName, host), PictureHeight),
            Message(Localize.Text(captionKey)));
}
