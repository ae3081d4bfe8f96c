using App.Social;

namespace App.Events;

/// <summary>
/// The players at the ranking's reward borders, in the server's order, each with what the reward of its place brings where the
/// kind says. Their rows only show.
/// </summary>
public sealed class EventRankingBorderModal<TRow> : CommonModalController
    where TRow : RankedPlayer
{
    private readonly EventRankingStyle<TRow> style;
    private readonly EventRankingRowContext context;
    private readonly Column rows = new(Space.S);
    private readonly Node noBorders = new EmptyState("EVENT_RANKING_NO_BORDERS");
    private readonly Column content;

    public EventRankingBorderModal(EventRankingStyle<TRow> style, EventRankingRowContext context)
    {
        (this.style, this.context) = (style, context);
        content = new Column(Space.S) { noBorders, rows };
    }

    /// <summary>The rows made for the borders last shown.</summary>
    public IReadOnlyList<EventRankingCell<TRow>> Cells => [.. rows.Children.OfType<EventRankingCell<TRow>>()];

    public void SetupToShow(IReadOnlyList<TRow> borderList)
    {
        rows.DestroyChildren();
        var reached = borderList.Select(border => border.Rank).ToHashSet();
        var unreached = (style.RewardBorders?.Invoke() ?? []).Where(rank => rank > 0 && !reached.Contains(rank)).Distinct();
        // The server's rows and the borders no one has reached yet, in the order of their places.
        var places = borderList.Select((border, index) => (border.Rank, Border: (TRow?)border, Index: index))
            .Concat(unreached.Select(rank => (Rank: rank, Border: (TRow?)null, Index: -1)))
            .OrderBy(place => place.Rank).ToList();
        foreach (var (rank, border, index) in places)
        {
            if (border is null)
            {
                rows.Add(Label.Body().Saying(Localize.Format("EVENT_RANKING_BORDER_UNREACHED", Numbers.Grouped(rank))).Named("unreached border")
                    .Padded(Space.S, Space.XS));
            }
            else
            {
                var cell = new EventRankingCell<TRow>(style, context, isBorder: true).Tall(PlayerRowCell.CompactRowHeight);
                rows.Add(cell);
                cell.Bind(index, border);
                cell.Row.LeaderCardThumbnailButton.Active = style.BorderShowsLeaderCards;
                cell.SetButtonInteractable(false);
            }

            if (style.BorderReward?.Invoke(rank) is { Length: > 0 } reward)
            {
                rows.Add(Label.Caption().Toned(Tone.Accent).Saying(reward).Named("border reward").Padded(Space.S, 0));
            }
        }

        noBorders.Active = places.Count == 0;
        SetupBegin(ButtonLayout.None, Localize.Text(style.BorderTitleKey), showCloseButton: true);
        SetupViewContent(ModalSize.Large, content, keepContent: true);
        // A few borders would leave the large frame mostly empty: it shrinks to its rows, and scrolls only a long list.
        Show(isFit: true);
    }
}
