using System.Net;

namespace Velora.Core;

public sealed partial class VeloraAppManager
{
    // These scenes lead to the download anyway.
    private static readonly string[] DontShowResourceUpdateNoticeScenes =
        ["", "BootStrap", "BootScene", "TitleScene", "DownloadingScene", "PrologueStoryScene"];

    private ISystemNotices? commonUIManager;

    private static bool ShowsResourceUpdateNotice => !DontShowResourceUpdateNoticeScenes.Contains(GameHost.Current.Scenes.ActiveSceneName);

    private ISystemNotices Notices => commonUIManager ?? throw new InvalidOperationException("The common UI has not been created yet.");

    public void SetCommonUIManager(ISystemNotices commonUIManager) => this.commonUIManager = commonUIManager;

    /// <summary>Shows the notice that an answer's HTTP headers call for, if any. Maintenance wins over a newer version.</summary>
    public void OnHttpHeaderRecieve(IReadOnlyDictionary<string, string> headers, bool isAppVersionUpCheck)
    {
        if (headers.GetValueOrDefault("Mainte-Mode") == "true")
        {
            var title = WebUtility.UrlDecode(headers.GetValueOrDefault("Mainte-Title"));
            Notices.ShowMaintenanceNotice(title, title is null ? null : WebUtility.UrlDecode(headers.GetValueOrDefault("Mainte-Message")));
        }
        else if (isAppVersionUpCheck && CheckLatestVersion(headers.GetValueOrDefault("Binary-Version")))
        {
            var storeUrl = headers.GetValueOrDefault("Binary-Url", "");
            Notices.ShowVersionUpdateNotice(storeUrl, headers.GetValueOrDefault("Minimum-OS-Version", ""));
        }
    }

    /// <summary>What is no version is never newer.</summary>
    public static bool IsOlder(string version, string? other) => ParseVersion(version) < ParseVersion(other);

    /// <summary>Whether this build is older than the one in the store.</summary>
    public bool CheckLatestVersion(string? storeVersion) => IsOlder(GetAppVersion(), storeVersion);

    public string GetAppVersion() => AndroidVersion.GetAppVersion();

    /// <summary>Whether receiving this hash would interrupt the game with the resource-update notice.</summary>
    public bool IsCheckResourceHashData(string hashData) =>
        UserConfig.GetResourceHash() is { Length: > 0 } stored && stored != hashData && ShowsResourceUpdateNotice;

    public void OnResourceHashDataRecieve(string hashData)
    {
        var interrupts = IsCheckResourceHashData(hashData);
        UserConfig.SetResourceHash(hashData);
        if (interrupts) Notices.ShowResourceUpdateNotice();
    }

    // Only the first three parts count, and a missing one is 0.
    private static Version? ParseVersion(string? text) =>
        Version.TryParse(string.Join('.', $"{text}.0.0".Split('.')[..3]), out var version) ? version : null;
}
