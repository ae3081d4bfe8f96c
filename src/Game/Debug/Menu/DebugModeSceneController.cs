/*
 * Runs the debug screen after Init has hidden the screen beneath it. OnStart begins Prepare, and
 * both areas stay hidden until its loads finish and it calls TopMenu. From then on TopMenu and
 * ActivateMode swap the menu and the panels, and the back button steps from a panel to the menu,
 * then out. The maintenance handlers act on stored data and leave that state alone.
 */
using App.Story;
using R3;

namespace App.Debug;

/// <summary>The developer's screen, laid over another: maintenance actions, and a panel for each thing that can be tried alone.</summary>
public sealed partial class DebugModeSceneController : Node
{
    public const string DebugInfoViewOnKey = "YjpapEuqtSewgWzVgt_930204ec9c833x2s1vz469s31v9op016";

    private const int Sha1HexLength = 40;

    private static readonly IntPreference DebugInfoViewMode = new(DebugInfoViewOnKey);

    private Node? parentObj;

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    private static ResourceDataDownloadManager Downloads => ResourceDataDownloadManager.Instance;

    /// <summary>Hides <paramref name="parent"/> until the debug screen is left.</summary>
    public void Init(Node? parent)
    {
        parentObj = parent;
        parentObj?.Active = false;
    }

    public void ExitDebugMode()
    {
        // Undoes Init: a null parent was never hidden, so then there is nothing to show again.
        Destroy();
        parentObj?.Active = true;
    }

    public void TopMenu()
    {
        (topMenuObject.Active, modesParent.Active) = (true, false);
        heading.Value = "Debug";
    }

    public void ActivateMode(string modeName)
    {
        // Walks a copy, since switching a panel runs its own enabling code. A name that no panel
        // has hides them all.
        foreach (var mode in modesParent.Children.ToList())
        {
            mode.Active = mode.Name == modeName;
        }

        (topMenuObject.Active, modesParent.Active) = (false, true);
        heading.Value = modeName;
    }

    protected override void OnStart() => StartTask(Prepare());

    private static void OnClickMasterDataCacheDelete()
    {
        ResponseCacheManager.DeleteCacheAll();
        CustomPlayerPrefs.Flush();
        Log.Info("Delete Master Data Cache");
    }

    /// <summary>No real hash equals this one, so the next comparison with the server's finds a change.</summary>
    private static void OnClickClearResourceHash()
    {
        // Has the length of a SHA-1 in hexadecimal, 20 bytes as 40 characters, but a dash is no
        // hexadecimal digit.
        UserConfig.SetResourceHash(new string('-', Sha1HexLength));
        Log.Info("Clear Resource Hash");
    }

    private static void OnClickDeleteUser()
    {
        UserConfig.SetPlayerName("");
        TicketProgression.Remove();
    }

    private static void OnClickDeleteStorySuspensionData()
    {
        UserConfig.RemoveCompleteTicketResult();
        TicketProgression.Remove();
    }

    /// <summary>
    /// OverlaySwitch compares with 1 when it reads this back, so any other stored number counts as
    /// off.
    /// </summary>
    private static void SwitchDebugInfoView(bool isOn) => DebugInfoViewMode.Set(isOn ? 1 : 0);

    private IEnumerator Prepare()
    {
        yield return Downloads.UpdateManifestData();
        yield return PackageDataManager.Instance.LoadPackageCoroutine([Package.BGMBuildin, Package.SEBuildin]);
        TopMenu();
    }

    private void OnClickBack()
    {
        // While Prepare still runs, neither area is active, so going back leaves the screen.
        if (modesParent.Active)
        {
            TopMenu();
        }
        else
        {
            ExitDebugMode();
        }
    }

    private IEnumerator OnClickResourceDownload()
    {
        using var hold = this.HoldInput("downloading every package");
        CommonUI.FadeOut();
        using var loadingDataSize = new ReactiveProperty<float>();
        // Subscribing delivers the current value at once, so the text reads "Progress: 0.0%"
        // before the box appears.
        loadingDataSize.Subscribe(percent => progressText.Value = FormattableString.Invariant($"Progress: {percent:F1}%"));
        progressBox.Active = true;

        Log.Info("Downloading every package");
        yield return Downloads.UpdateManifestData();
        // The archive codes are asked for after the manifest update has ended, not before.
        yield return Downloads.DownloadPackage(ManifestManager.Instance.GetArchiveCodes(), loadingDataSize, callback: null);
        Downloads.DeleteExpiredPartitions();
        Log.Info("Every package downloaded");

        progressBox.Active = false;
        yield return CommonUI.FadeInAndWait();
    }

    private void OnClickDeleteAll() => textModal.ShowMessageTwoButton(
        ModalSize.Small, "DeleteAll", "This deletes the player's data too. Go on?", "OK", "NG", positiveCallback: DeleteAll);

    private void DeleteAll()
    {
        // The wipes come before GetUUID, as an identity stored earlier would be deleted with the
        // rest.
        ResourceDataDownloadManager.DeleteAllResource();
        CustomPlayerPrefs.DeleteAll();
        CustomPlayerPrefs.Flush();
        Host.Preferences.DeleteAll();

        // At once, so that what is saved before the next request is never a file that lacks the identity.
        UserIdentifier.GetUUID();
        Log.Info("Delete All Data Of PlayerPrefs!!");
    }
}
