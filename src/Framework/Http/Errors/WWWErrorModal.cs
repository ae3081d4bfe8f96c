namespace Velora.Http;

/// <summary>Shows the common error notice, with a code that says what went wrong, for failures that no feature handles.</summary>
public sealed class WWWErrorModal
{
    public const string UnknownError = "-1";
    public const string TimeOutErrorCode = "-2";
    public const string ResourceDownloadError = "-3";

    private readonly Container container = GameHost.Current.Container;

    public static WWWErrorModal Instance => InstallBindings();

    public static WWWErrorModal InstallBindings() => GameHost.Current.Container.GetOrBind(() => new WWWErrorModal());

    /// <summary>The server's own status when the answer has one, else the negated HTTP status.</summary>
    public static string GetErrorCode(WebRequest? request)
    {
        if (request is null) return UnknownError;
        return new WWWRecoverableError(request).Status is { Length: > 0 } status ? status : $"{-request.StatusCode}";
    }

    public void Show(WebRequest? request) => ShowCode(GetErrorCode(request));

    public void ShowTimeOut() => ShowCode(TimeOutErrorCode);

    public void ShowResourceDownload() => ShowCode(ResourceDownloadError);

    private void ShowCode(string code) => container.Resolve<ICommonUIManager>().ShowUncachedNetworkErrorNotice(code);
}
