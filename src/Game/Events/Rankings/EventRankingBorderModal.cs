using App.Social;

namespace App.Events;

/// <summary>
/// The players at the ranking's reward borders, in the server's order, each with what the reward of its place brings where the
/// kind says, and the player's own place marked among them. Their rows only show.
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

    /// <summary>The line that marks the player's own place among the borders, when it shows.</summary>
    public string OwnPlace => rows.Children.OfType<CommonText>().FirstOrDefault(text => text.Name == "your place")?.Value ?? "";

    /// <param name="borderList">The players at the borders, as the server answered them.</param>
    /// <param name="ownRank">The player's own place, marked after the borders at or above it; null marks none.</param>
    public void SetupToShow(IReadOnlyList<TRow> borderList, int? ownRank = null)
    {
        rows.DestroyChildren();
        var reached = borderList.Select(border => border.Rank).ToHashSet();
        var unreached = (style.RewardBorders?.Invoke() ?? []).Where(rank => rank > 0 && !reached.Contains(rank)).Distinct();
        // The server's rows and the borders no one has reached yet, in the order of their places.
        var places = borderList.Select((border, index) => (border.Rank, Border: (TRow?)border, Index: index))
            .Concat(unreached.Select(rank => (Rank: rank, Border: (TRow?)null, Index: -1)))
            .OrderBy(place => place.Rank).ToList();
        var isOwnMarked = ownRank is not > 0;
        foreach (var (rank, border, index) in places)
        {
            if (!isOwnMarked && rank > ownRank)
            {
                MarkOwnPlace(ownRank!.Value);
                isOwnMarked = true;
            }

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

        if (!isOwnMarked && places.Count > 0) MarkOwnPlace(ownRank!.Value);

        noBorders.Active = places.Count == 0;
        SetupBegin(ButtonLayout.None, Localize.Text(style.BorderTitleKey), showCloseButton: true);
        SetupViewContent(ModalSize.Large, content, keepContent: true);
        // A few borders would leave the large frame mostly empty: it shrinks to its rows, and scrolls only a long list.
        Show(isFit: true);
    }

    private void MarkOwnPlace(int rank) => rows.Add(Label.Strong().Toned(Tone.Accent)
        .Saying(Localize.Format("EVENT_RANKING_BORDER_YOURS", Numbers.Grouped(rank))).Named("your place").Padded(Space.S, Space.XS));
}
