using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Sends the rest of this run's requests under another identity. The stored one stays, so a restart returns to it.</summary>
public sealed class AccountModeController : Node
{
    private readonly CommonInputField uuidField = Input("UUID");
    private readonly CommonButton useButton;
    private readonly CommonText inUse = Note("");

    public AccountModeController()
    {
        useButton = Command("Use this identity", ChangeUuid);
        Add(new Column(Space.M)
        {
            Fields(uuidField),
            useButton,
            inUse,
            Note("It lasts until the game is closed."),
        });

        // Only another identity than the one in use can be used.
        uuidField.ValueChanged += _ => ShowInUse();
    }

    protected override void OnEnable()
    {
        uuidField.Value = WWWClientConf.Instance.Uuid;
        ShowInUse();
    }

    private void ChangeUuid()
    {
        WWWClientConf.Instance.SetUuid(uuidField.Value);
        ApiRequestManager.Instance.AllRemoveCache();
        UserConfig.ClearByInitUser();
        ShowInUse();
    }

    private void ShowInUse()
    {
        var current = WWWClientConf.Instance.Uuid;
        inUse.Value = $"In use: {current}";
        useButton.Interactable = uuidField.Value != "" && uuidField.Value != current;
    }
}
