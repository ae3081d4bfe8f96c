/*
 * Writes a status, or a whole body with its status and headers, to an HTTP response. The JSON and
 * text forms all end in AnswerBytes, so the headers are set in one place.
 */
using System.Text;

namespace Velora.LocalServer;

/// <summary>Short ways to answer an HTTP request.</summary>
internal static class HttpAnswers
{
    public static Task Answer(this HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    public static Task AnswerJson(this HttpContext http, object body, int status = StatusCodes.Status200OK) =>
        http.AnswerText(JsonSerializer.Serialize(body, ServerJson.Options), "application/json", status);

    /// <summary>
    /// Takes JSON that is already serialized as UTF-8, and sends it unchanged.
    /// </summary>
    public static Task AnswerJsonBytes(this HttpContext http, byte[] json) =>
        http.AnswerBytes(json, "application/json", StatusCodes.Status200OK);

    public static Task AnswerText(this HttpContext http, string text, string mediaType, int status) =>
        http.AnswerBytes(Encoding.UTF8.GetBytes(text), mediaType, status);

    private static Task AnswerBytes(this HttpContext http, byte[] bytes, string mediaType, int status)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = $"{mediaType}; charset=utf-8";
        // Counted in bytes after encoding, since a character can take several bytes in UTF-8.
        http.Response.ContentLength = bytes.Length;
        return http.Response.Body.WriteAsync(bytes, http.RequestAborted).AsTask();
    }
}
