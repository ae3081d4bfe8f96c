/*
 * Names the members that RequestCore and WWWClientHttpBodyHeader write into a request, so changing
 * a value changes what the server receives.
 */
namespace Velora.Http;

/// <summary>The keys of the request envelope.</summary>
public static class RequestBodyKey
{
    public const string Header = "header";
    public const string Uuid = "uuid";
    public const string RequestEncryptType = "request_encrypt_type";
    public const string Iv = "iv";
    public const string Dri = "dri";
    public const string Requests = "requests";
    public const string Action = "action";
    public const string Data = "data";
}
