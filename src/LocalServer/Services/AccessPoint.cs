/*
 * Answers with the base addresses of the server's services, each made by appending to the one
 * baseUrl, which must therefore already end in a slash.
 */
namespace Velora.LocalServer;

/// <summary>Tells a client where everything else is.</summary>
internal static class AccessPoint
{
    public const string Path = "access-point";

    public static Task Serve(HttpContext http, string baseUrl) => http.AnswerJson(new
    {
        Body = new
        {
            Dir = "local",
            Api = baseUrl,
            Usr = baseUrl + GameApi.UserPath,
            Mst = baseUrl + GameApi.MasterPath,
            Web = baseUrl + "pages/",
            Res = baseUrl + "files/",
        },
    });
}
