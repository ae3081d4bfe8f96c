namespace App.Api;

/// <summary>The events that the server asks the client to report.</summary>
public sealed class AnalyticsLog
{
    public List<Analytics> AnalyticsLogList { get; init; } = [];

    /// <summary>An event with its attribution token.</summary>
    public sealed class Analytics
    {
        public string EventName { get; init; } = "";
        public string AdjustToken { get; init; } = "";
    }
}
