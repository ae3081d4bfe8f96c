/*
 * Serve is the entry point for a request and wraps Route, which picks the handler, so that a
 * failure in any handler becomes a status code. Route first lets LocalCallers refuse the request,
 * then tries its cases from top to bottom.
 */
namespace Velora.LocalServer;

/// <summary>Hands each HTTP request to the service that answers its path.</summary>
internal sealed class Site(World world, GameApi api, FaultPlan faults)
{
    public async Task Serve(HttpContext http)
    {
        try
        {
            await Route(http);
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            // A malformed request is the client's error: it keeps its own status and is not
            // reported.
            if (error is not BadHttpRequestException) world.Options.OnError(error);
            // Once the response has started its status can no longer change, so the error goes on
            // to the server.
            if (http.Response.HasStarted) throw;
            http.Response.StatusCode = (error as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status500InternalServerError;
        }
    }

    private Task Route(HttpContext http)
    {
        if (LocalCallers.Refuse(http.Request, new Uri(world.Content.BaseUrl)) is { } refusal) return http.Answer(refusal);

        var path = (http.Request.Path.Value ?? "").TrimStart('/');
        // Order matters: the game API's paths match before a planned fault is taken for the path,
        // and the last GET case takes every GET left over, so a new GET route must stand above it.
        return (http.Request.Method, path) switch
        {
            ("POST", GameApi.UserPath) => api.Serve(http, isMaster: false),
            ("POST", GameApi.MasterPath) => api.Serve(http, isMaster: true),
            _ when faults.Take([$"/{path}"]) is { } fault => faults.Strike(fault, http, world.Time),
            ("GET", AccessPoint.Path) => AccessPoint.Serve(http, world.Content.BaseUrl),
            ("POST", PushTokens.Path) => PushTokens.Register(http, world),
            ("GET", CrossTitleBanners.ShufflePath) => CrossTitleBanners.ServeShuffled(http, world),
            ("GET", CrossTitleBanners.EventPath) => CrossTitleBanners.ServeEvent(http, world),
            ("GET", _) when SavedAvatars.Find(world, http.Request, path) is { } picture => SavedAvatars.Serve(http, picture),
            ("GET", _) => PublicFiles.Serve(http, world.Content.Folder, path),
            _ => http.Answer(StatusCodes.Status404NotFound),
        };
    }
}
