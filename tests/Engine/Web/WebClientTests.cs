namespace Velora.Engine.Tests;

public sealed class WebClientTests : IDisposable
{
    private const long Limit = WebRequest.DefaultMaxBytes;

    private readonly NodeRig rig = new();
    private readonly LoopbackSite site = new();

    public void Dispose()
    {
        rig.Dispose();
        site.Dispose();
    }

    [Theory]
    [InlineData("an endless answer", Limit * 2, false, null, false)]
    [InlineData("an answer that says it is too long", Limit + 1, true, null, false)]
    [InlineData("an answer as long as it may be", Limit - 2, true, null, true)]
    [InlineData("a file longer than its manifest says", 100_001, false, 100_000L, false)]
    [InlineData("a file as long as its manifest says", 99_998, true, 100_000L, true)]
    public void An_answer_longer_than_it_may_be_fails_as_a_network_error_as_it_arrives(
        string what, long spaces, bool isLengthStated, long? maxBytes, bool isTaken)
    {
        site.Floods["/answer"] = new(spaces, "{}", isLengthStated);
        var saveTo = maxBytes is null ? null : "package.zip";
        var url = $"{site.Origin}/answer";
        var request = maxBytes is { } most ? new WebRequest(url) { SaveTo = saveTo, MaxBytes = most } : new WebRequest(url);

        rig.Host.Web.Send(request);
        while (!request.IsDone)
        {
            rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(60));
            rig.Step();
        }

        Assert.True(isTaken == request.IsSuccess, $"{what}: {request.NetworkError}");
        Assert.Contains(isTaken ? "" : "longer than it may be", request.NetworkError ?? "");
        var kept = saveTo is null ? request.Data.LongLength : rig.Host.Files.Exists(saveTo) ? rig.Host.Files.ReadAllBytes(saveTo).LongLength : 0;
        Assert.Equal(isTaken ? spaces + 2 : 0, kept);

        // Refused as it arrives: what the server could send is no more than the limit and what the sockets hold on the way.
        Assert.InRange(site.FloodedBytes, 0, request.MaxBytes + (16 << 20));
    }

    /// <summary>
    /// A request is given up on once nothing has arrived for half a minute of the game's clock, each second of which passes here in a few
    /// milliseconds, and not while its answer keeps coming however slowly.
    /// </summary>
    [Fact]
    public void A_request_is_given_up_on_once_nothing_arrives_for_its_silence_limit()
    {
        site.Silent.Add("/silent");
        site.Trickles["/trickle"] = TimeSpan.FromMilliseconds(5);
        var (silent, trickling) = (rig.Host.Web.Get($"{site.Origin}/silent"), rig.Host.Web.Get($"{site.Origin}/trickle"));
        for (var second = 0; second < 31; second++)
        {
            Thread.Sleep(20);
            rig.Host.Step(1, 1);
        }

        Assert.False(trickling.IsAborted);
        trickling.Abort();
        rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(60));
        rig.Step();
        Assert.True(silent is { IsDone: true, IsSuccess: false, StatusCode: 0 }, "A silent server is given up on.");
    }
}
