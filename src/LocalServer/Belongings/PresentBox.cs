namespace Velora.LocalServer;

/// <summary>Presents that wait for a player to collect them, and those collected.</summary>
public sealed class PresentBox
{
    /// <summary>An accept limit of this or less is no limit.</summary>
    public const long NoLimit = 0;

    private const int KeptFor = 30 * ServerTime.Day;

    public List<Present> Waiting { get; init; } = [];

    /// <summary>Oldest first.</summary>
    public List<Received> History { get; init; } = [];

    public int LastPresentId { get; set; }

    /// <summary>The answer to the last receipt, given again to a client that sends the same receipt once more.</summary>
    public PresentReceipt? LastReceipt { get; set; }

    /// <summary>The presents that the last receipt was asked for, in the order asked.</summary>
    public List<int> LastReceiptIds { get; set; } = [];

    public void Add(string presentCd, long now) => Add(presentCd, now, now + KeptFor);

    /// <param name="acceptLimit">Unix seconds; <see cref="NoLimit"/> for a present that waits for good.</param>
    public Present Add(string presentCd, long now, long acceptLimit)
    {
        var present = new Present(presentCd, ++LastPresentId, now, acceptLimit);
        Waiting.Add(present);
        return present;
    }

    public Present? Find(int userPresentId) => Waiting.Find(present => present.UserPresentId == userPresentId);

    /// <summary>Moves a present from the box to the history.</summary>
    public void Take(Present present, string type, long now)
    {
        Waiting.Remove(present);
        History.Add(new Received(present.PresentItemCd, present.UserPresentId, present.AddPresentTime, now, type));
    }

    /// <summary>A waiting present, shaped as "present/list" answers it.</summary>
    public sealed record Present(string PresentItemCd, int UserPresentId, long AddPresentTime, long AcceptLimit)
    {
        public bool HasExpired(long now) => AcceptLimit > NoLimit && now > AcceptLimit;
    }

    /// <summary>A collected present, of the type of its master row.</summary>
    public sealed record Received(string PresentItemCd, int UserPresentId, long AddPresentTime, long GetPresentTime, string Type);
}
