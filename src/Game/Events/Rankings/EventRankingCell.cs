using App.Social;

namespace App.Events;

/// <summary>
/// One ranked player of an event's list: the place with its crown, avatar, name, score, titles and leader card. The list hands a
/// row to whichever player scrolls in or comes with a page; a picture of the player that the row showed before is dropped.
/// </summary>
public sealed class EventRankingCell<TRow> : Cell<TRow>
    where TRow : RankedPlayer
{
    private readonly EventRankingStyle<TRow> style;
    private readonly EventRankingRowContext context;
    private readonly bool isBorder;

    /// <param name="isBorder">A row of the border modal, which shows no titles.</param>
    public EventRankingCell(EventRankingStyle<TRow> style, EventRankingRowContext context, bool isBorder = false)
    {
        (this.style, this.context, this.isBorder) = (style, context, isBorder);
        Row = new PlayerRowCell(PlayerRowCell.Mode.Ranking, context.Thumbnails, context.Images, style.ScoreIcon);
        if (isBorder) Row.WithoutTitles();
        Row.ProfileButton.OnClick = Row.AvatarImageButton.OnClick = () => context.OpenProfile(Row.FriendSearchCode);
        Row.LeaderCardThumbnailButton.OnClick = () => context.ShowLeaderCard(Item?.LeaderCardInfo);
        Add(Row);
    }

    public PlayerRowCell Row { get; }

    /// <summary>The border modal's rows only show: their player and leader card open nothing.</summary>
    public void SetButtonInteractable(bool interactable) =>
        Row.ProfileButton.Interactable = Row.AvatarImageButton.Interactable = Row.LeaderCardThumbnailButton.Interactable = interactable;

    protected override void UpdateContent(TRow player) =>
        Row.Setup(player, Math.Max(0, style.Score(player)), "", context.Cards(), isBorder ? null : context.Titles());
}
