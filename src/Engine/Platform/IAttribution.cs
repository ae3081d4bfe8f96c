namespace Velora.Engine;

/// <summary>The install-attribution service, which also knows the advertising id and whether tracking is allowed.</summary>
public interface IAttribution
{
    AuthorizationStatus TrackingAuthorization { get; }

    void Start(string appToken);

    void TrackEvent(string token, string parameterName, string parameterValue);

    void RequestTrackingAuthorization(Action<AuthorizationStatus> answered);

    void GetAttributionId(Action<string> received);

    void GetAdvertisingId(Action<string> received);
}
