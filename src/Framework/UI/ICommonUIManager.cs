using R3;
using static Velora.UI.ConstCommonUI;

namespace Velora.UI;

/// <summary>What lies over every screen: the cover, header and footer, the input lock and the forced notices.</summary>
/// <remarks>A callback runs once the visible effect is complete.</remarks>
public interface ICommonUIManager : ISystemNotices
{
    ReactiveProperty<bool>? UserBadgeEventFlg { get; }

    void SetUserBadgeEventFlg(ReactiveProperty<bool> userBadgeEventFlag);

    void ShowHeaderFooter(Action? callback = null);

    void ShowHeader(Action? callback = null);

    void ShowFooter(Action? callback = null);

    void HideHeaderFooter(Action? callback = null);

    void HideHeader(Action? callback = null);

    void HideFooter(Action? callback = null);

    /// <summary>Covers the screen.</summary>
    void FadeOut(Action? callback = null, LoadingDisplayOption loadingDisplayOption = LoadingDisplayOption.Default);

    IEnumerator FadeOutAndWait(LoadingDisplayOption loadingDisplayOption = LoadingDisplayOption.Default);

    /// <summary>Uncovers the screen.</summary>
    void FadeIn(Action? callback = null);

    IEnumerator FadeInAndWait();

    /// <summary>Covers the screen at once.</summary>
    void ShowLoadingDisplay(Action? callback = null, LoadingDisplayOption loadingDisplayOption = LoadingDisplayOption.Default);

    void HideLoadingDisplay(Action? callback = null);

    /// <summary>
    /// Locks input for a change to the scene, until it has arrived, the change is abandoned at the title, or its load ends without
    /// it (see <see cref="WatchSceneChange"/>).
    /// </summary>
    void BeginSceneChange(string sceneName);

    /// <summary>A change whose load ends without its scene has failed: its lock goes, and the failure notice leads to the title.</summary>
    void WatchSceneChange(string sceneName, TaskHandle loading);

    void ShowConnectingDisplay(bool displayBackground = false);

    void HideConnectingDisplay();

    /// <summary>The common error notice; at most one is on screen.</summary>
    void ShowUncachedNetworkErrorNotice(string errorCode);

    /// <summary>Its button calls <see cref="WWWClient.Request"/> on every client that is waiting.</summary>
    void ShowNetworkRetryNotice(WWWClient client);

    void ShowNetworkRetryLimitNotice();

    /// <summary>The reason for a refusal that no screen handles. It unlocks input, or leads from a covered screen to the title.</summary>
    void ShowRefusalNotice(string message);

    void ShowCanNotReadResourceNotice();

    void ShowEventPeriodErrorModal();

    /// <summary>Clears the resource data and the scene history and loads the title. Callers cover the screen first.</summary>
    void GotoTitleScene();
}
