namespace Velora.Http;

/// <summary>A refusal by the game server, as the header of its answer tells it.</summary>
public sealed partial class WWWRecoverableError
{
    public WWWRecoverableError(WebRequest request) : this(request.Text)
    {
    }

    /// <summary>A body that is no envelope gives empty texts and zeros.</summary>
    public WWWRecoverableError(string body)
    {
        var header = ResponseEnvelope.ReadMember(body, ResponseBodyKey.Header);
        Status = header.GetAsString(ResponseBodyKey.Status) ?? "";
        Name = header.GetAsString(ResponseBodyKey.ErrorName) ?? "";
        Message = header.GetAsString(ResponseBodyKey.ErrorMessage) ?? "";
        Timestamp = header.GetAsLong(ResponseBodyKey.Timestamp);
        TimeZoneOffset = header.GetAsLong(ResponseBodyKey.TimeZoneOffset);
    }

    /// <summary>Four digits; see <see cref="Statuses"/>.</summary>
    public string Status { get; }

    public string Name { get; }

    /// <summary>The server's words for the player.</summary>
    public string Message { get; }

    public long Timestamp { get; }

    public long TimeZoneOffset { get; }
}
