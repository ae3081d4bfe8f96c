namespace Velora.Engine;

/// <summary>Analytics, attribution and crash reports, written to a log file in the data folder and sent nowhere.</summary>
internal sealed class LocalTelemetry(GameHost host, DesktopDevice device) : IAnalytics, IAttribution, ICrashReporter
{
    private const string FileName = "telemetry.log";
    private const int KeptLines = 500;

    private readonly List<string> breadcrumbs = [];

    public AuthorizationStatus TrackingAuthorization => AuthorizationStatus.NotAvailable;

    public void LogEvent(string name) => Write($"analytics {name}");

    public void Start(string appToken) => Write("attribution started");

    // The parameter's value is the identity that opens the player's account, so it stays out of the file.
    public void TrackEvent(string token, string parameterName, string parameterValue) => Write($"attribution {token} ({parameterName})");

    public void RequestTrackingAuthorization(Action<AuthorizationStatus> answered) => answered(TrackingAuthorization);

    public void GetAttributionId(Action<string> received) => received(device.IdFor("attribution"));

    public void GetAdvertisingId(Action<string> received) => received(device.IdFor("advertising"));

    public void AddBreadcrumb(string line) => breadcrumbs.Add(line);

    public void ReportNonFatal(string message)
    {
        Write(string.Join('\n', [$"error {message}", .. breadcrumbs]));
        breadcrumbs.Clear();
    }

    private void Write(string entry)
    {
        try
        {
            var earlier = host.Files.Exists(FileName) ? host.Files.ReadAllText(FileName) : "";
            var lines = $"{earlier}{host.Clock.UtcNow:u} {entry}\n".Split('\n');
            host.Files.WriteAllText(FileName, string.Join('\n', lines.TakeLast(KeptLines)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // As an error this would be reported here again.
            Log.Warning($"{FileName} could not be written: {failure.Message}");
        }
    }
}
