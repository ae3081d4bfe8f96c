/*
 * Checks the access key header when a key is configured, then reads two texts from the JSON body
 * and has the world save them.
 */
namespace Velora.LocalServer;

/// <summary>The service at which an installation registers its push token.</summary>
internal static class PushTokens
{
    public const string Path = "token";

    public static async Task Register(HttpContext http, World world)
    {
        if (world.Options.PushAccessKey is { } key && http.Request.Headers["orrin_access_key"] != key)
        {
            await http.Answer(StatusCodes.Status403Forbidden);
            return;
        }

        try
        {
            var registration = await Parameters.Read(http.Request);
            world.SavePushToken(registration.Text("uuid"), registration.Text("fcm_token"));
            await http.AnswerJson(new { Result = "ok" });
        }
        catch (Refusal)
        {
            // Refusals end here as a bare 400, so a missing field and a malformed body look the
            // same to the client.
            await http.Answer(StatusCodes.Status400BadRequest);
        }
    }
}
