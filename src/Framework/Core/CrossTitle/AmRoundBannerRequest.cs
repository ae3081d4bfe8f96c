/*
 * Asks a web service for one of two kinds of banner and loads banner pictures. Initialize has to
 * come first, because until it enables the requests they end with RoundDisable. Both banner calls
 * go through Request, which checks the switch, waits under a time limit, parses the answer and
 * passes it to a delegate that builds the result for the success callback. Pictures take their own
 * path, with textures kept per instance and failures only logged.
 */
using System.Text.Json;

namespace Velora.Core;

/// <summary>Fetches banners and their pictures from the cross-title banner service. The caller hosts the tasks.</summary>
public sealed class AmRoundBannerRequest
{
    private const int TimeoutSec = 10;

    private readonly Dictionary<string, Texture> memoryCache = [];
    private bool enable;
    /// <summary>
    /// Joined to the path with nothing between them, so it has to bring its own closing slash.
    /// </summary>
    private string endpoint = "";

    public enum Status
    {
        Success = 0,
        RoundDisable = 1,
        TimeoutError = 2,
        DataFormatError = 3,
        OtherError = 4,
    }

    public void Initialize(bool enable, string endpoint) => (this.enable, this.endpoint) = (enable, endpoint);

    /// <summary>
    /// A missing content object reads as an empty dictionary, so the first Required call throws and
    /// the caller gets DataFormatError. Only the modal picture may be absent; it then reads as
    /// empty text.
    /// </summary>
    public IEnumerator RequestRoundBanner(Action<AmRoundBannerResult> successCallback, Action<Status> errorCallback) =>
        Request("round/get/shuffle.json", errorCallback, answer =>
        {
            var content = answer.GetAsDictionary("content");
            successCallback(new AmRoundBannerResult(
                Required(content, "code"),
                Required(content, "round_img_url2"),
                content.GetAsString("round_img_url_modal_mypage", ""),
                Required(content, "round_text")));
        });

    public IEnumerator RequestWebBrowserBanner(Action<AmRoundWebBrowserBannerResult> successCallback, Action<Status> errorCallback) =>
        Request("event/get/now.json", errorCallback, answer => successCallback(new AmRoundWebBrowserBannerResult(
            Required(answer, "url"),
            Required(answer, "img_url2"),
            answer.GetAsString("img_url_modal_mypage", ""),
            Required(answer, "text"))));

    /// <summary>The picture is hidden until its image has arrived, and stays hidden when it does not.</summary>
    public IEnumerator DownloadRoundBannerImage(string url, Picture image)
    {
        image.Active = false;
        // Extends a query that is already there: "a.png" gets "?_ts=" and "a.png?x=1" gets
        // "&_ts=".
        var address = $"{url}{(url.Contains('?') ? '&' : '?')}_ts={UnixTime.Now()}";
        if (!memoryCache.TryGetValue(address, out var texture))
        {
            var host = GameHost.Current;
            var request = host.Web.Get(address);
            yield return request;

            // Decoding a picture as wide as a dialog takes some milliseconds, which the frame that opens the dialog has not to spare.
            var decoding = host.RunInBackground(() => request.IsSuccess ? Texture.Decode(request.Data) : null);
            yield return decoding;
            texture = decoding.Result;
            // A failed request leaves the texture null as well, so it ends here with nothing
            // cached.
            if (texture is null)
            {
                Log.Warning($"{address}: {request.NetworkError ?? $"HTTP {request.StatusCode}"}");
                yield break;
            }

            memoryCache[address] = texture;
        }

        // Set before the picture is shown, so that its former image does not appear.
        image.Texture = texture;
        image.Active = true;
    }

    /// <summary>
    /// Absent, empty and non-text values all throw, which Request turns into DataFormatError.
    /// </summary>
    private static string Required(Dictionary<string, object?> json, string key) =>
        json.GetAsString(key) is { Length: > 0 } text ? text : throw new JsonException("json parse error");

    private IEnumerator Request(string path, Action<Status> errorCallback, Action<Dictionary<string, object?>> deliver)
    {
        if (!enable)
        {
            Log.Warning("The cross-title banner request is stopped");
            errorCallback(Status.RoundDisable);
            yield break;
        }

        var query = $"content={PlatformUtility.ContentCode}&platform={PlatformUtility.GetPlatformName()}&t=false&_rnd={UnixTime.Now()}";
        var address = $"{endpoint}{path}?{query}";
        var request = GameHost.Current.Web.Get(address);
        var deadline = Wait.Seconds(TimeoutSec);
        // Ends at whichever comes first; yielding the request alone would not honour the time
        // limit.
        yield return Wait.Until(() => request.IsDone || deadline.IsDone);

        // Tests the request and not the deadline, so an answer that arrives in the same step as
        // the deadline still counts.
        if (!request.IsDone)
        {
            request.Abort();
            Log.Warning($"{address}: Timeout!!!");
            errorCallback(Status.TimeoutError);
            yield break;
        }

        if (!request.IsSuccess)
        {
            Log.Warning($"{address}: {request.NetworkError ?? $"HTTP {request.StatusCode}"}");
            errorCallback(Status.OtherError);
            yield break;
        }

        // Covers the parsing, the Required checks and the caller's success callback alike, so an
        // exception from any of them is logged and reported as DataFormatError.
        try
        {
            deliver(LooseJson.ParseObject(request.Text));
        }
        catch (Exception failure)
        {
            Log.Warning($"JSON Parse Error!!! {address}: {failure}");
            errorCallback(Status.DataFormatError);
        }
    }
}
