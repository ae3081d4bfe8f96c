namespace Velora.Http;

/// <summary>
/// Sees every answer of the server once the exchange has taken it in, so that the game can act on what an answer's header
/// carries without the exchange knowing what that is. The game binds one in the host's container.
/// </summary>
public interface IResponseHook
{
    void HookResponse(Response response);
}
