/*
 * Shapes what GameApi sends back. SetHeaders is called before a batch is opened, so refusals carry
 * the same headers as successes; then either Answer wraps the results of the actions or Error
 * wraps a Refusal.
 */
namespace Velora.LocalServer;

/// <summary>Writes the API's answers: the HTTP headers that clients check, and the JSON around the actions' data.</summary>
internal static class Envelope
{
    public const string Success = "200";

    private const string OldestClientVersion = "1.0.0";

    /// <summary>
    /// The page path is appended as it stands, so baseUrl must end with a slash.
    /// </summary>
    public static void SetHeaders(HttpContext http, string baseUrl)
    {
        var headers = http.Response.Headers;
        headers["Mainte-Mode"] = "false";
        headers["Binary-Version"] = OldestClientVersion;
        headers["Binary-Url"] = baseUrl + "pages/update.html";
        headers["Minimum-OS-Version"] = "10";
    }

    public static object Answer(ActionContext context, IEnumerable<object> entries, string resourceHash) => new
    {
        Header = new
        {
            Status = Success,
            Timestamp = context.Now,
            TimezoneOffset = context.Time.UtcOffset,
            InTutorial = context.State<Profile>().IsInTutorial(),
            StaminaMaxSchedule = context.State<Wallet>().SecondsUntilFullStamina(context.Now),
            SpMaxSchedule = 0,
            UserCacheAtPerAll = context.Time.Today,
            UserCacheAtPerUser = context.Player.ChangedAt,
            MasterHash = EventCalendar.MasterHash(context),
            ResourceHash = resourceHash,
        },
        Response = entries,
    };

    /// <summary>
    /// Needs only the clock and no ActionContext, because a request can be refused before its
    /// player is known. Response is an empty array, so it stays a list as in a successful answer.
    /// </summary>
    public static object Error(Refusal refusal, ServerTime time) => new
    {
        Header = new
        {
            refusal.Status,
            ErrorName = refusal.Name,
            ErrorMsg = refusal.Message,
            Timestamp = time.Now,
            TimezoneOffset = time.UtcOffset,
        },
        Response = Array.Empty<object>(),
    };
}
