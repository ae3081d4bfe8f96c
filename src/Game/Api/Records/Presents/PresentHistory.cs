/*
 * Holds the presents already received and finds one by its item code, giving the first match or
 * null.
 */
namespace App.Api;

/// <summary>The presents already received.</summary>
public sealed class PresentHistory
{
    public List<Present> PresentHistoryList { get; init; } = [];

    public Present? GetByPresentItemCd(string presentItemCd) => PresentHistoryList.Find(present => present.PresentItemCd == presentItemCd);

    /// <summary>A received present.</summary>
    public sealed class Present : UserPresent
    {
        public int GetPresentTime { get; init; }

        /// <summary>
        /// Reports the actual receive time, where a waiting present reports its accept limit
        /// through the same property.
        /// </summary>
        public override long BaseReceivedAt => GetPresentTime;
    }
}
