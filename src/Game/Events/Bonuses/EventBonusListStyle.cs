namespace App.Events;

/// <summary>How one kind's bonus list speaks; the kinds share the rows, the cells and the tabs, and differ in these keys.</summary>
/// <param name="PlayStoryKey">The button of a special story.</param>
/// <param name="ReadLetterKey">The button of a letter.</param>
/// <param name="CountKey">The count beside a present's name, formatted with the count; null puts the count into the name.</param>
/// <param name="EarlyLimitKey">The time left for an early bonus, formatted with the whole hours and the minutes.</param>
/// <param name="EarlyLimitOverKey">An early bonus that can no longer be earned, or has been.</param>
public sealed record EventBonusListStyle(
    string PlayStoryKey, string ReadLetterKey, string? CountKey, string EarlyLimitKey, string EarlyLimitOverKey)
{
    /// <summary>
    /// The live count of the time left to earn an early bonus, in the words of <see cref="EarlyLimitKey"/> with hours, minutes and
    /// seconds and from a day on the days before them, as the top pages count; over, it reads as <see cref="EarlyLimitOverKey"/>.
    /// </summary>
    public CountdownFormat EarlyCountdown => CountdownFormat.SecondsLeft(EarlyLimitKey, EarlyLimitOverKey);

    /// <summary>The time left to earn an early bonus; a bonus earned or run out reads as over.</summary>
    public string EarlyLimitText(TimeSpan left, bool isEarned) => left > TimeSpan.Zero && !isEarned
        ? Localize.Format(EarlyLimitKey, (long)left.TotalHours, left.Minutes)
        : Localize.Text(EarlyLimitOverKey);
}
