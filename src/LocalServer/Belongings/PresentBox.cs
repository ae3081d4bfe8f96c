namespace Velora.LocalServer;

/// <summary>Presents that wait for a player to collect them.</summary>
public sealed class PresentBox
{
    private const int KeptFor = 30 * ServerTime.Day;

    public List<Present> Waiting { get; init; } = [];

    public int LastPresentId { get; set; }

    public void Add(string presentCd, long now) => Waiting.Add(new Present(presentCd, ++LastPresentId, now, now + KeptFor));

    /// <summary>A waiting present, shaped as "present/list" answers it.</summary>
    public sealed record Present(string PresentItemCd, int UserPresentId, long AddPresentTime, long AcceptLimit);
}
