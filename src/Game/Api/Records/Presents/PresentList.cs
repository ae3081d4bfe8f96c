namespace App.Api;

/// <summary>The presents waiting in the box.</summary>
public sealed class PresentList
{
    [JsonKey("present_list")] public List<Present> Presents { get; init; } = [];

    public Present? GetByPresentItemCd(string presentItemCd) => Presents.Find(present => present.PresentItemCd == presentItemCd);

    /// <summary>A present that can be received until its limit.</summary>
    public sealed class Present : UserPresent
    {
        public int AcceptLimit { get; init; }

        public override long BaseReceivedAt => AcceptLimit;
    }
}
