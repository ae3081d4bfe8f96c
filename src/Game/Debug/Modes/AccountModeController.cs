using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Sends the rest of this run's requests under another identity. The stored one stays, so a restart returns to it.</summary>
public sealed class AccountModeController : Node
{
    private readonly CommonInputField uuidField = Input("UUID");

    public AccountModeController() => Add(new Column(Space.M)
    {
        Fields(uuidField),
        Command("Use this identity", ChangeUuid),
        Note("It lasts until the game is closed."),
    });

    protected override void OnEnable() => uuidField.Value = WWWClientConf.Instance.Uuid;

    private void ChangeUuid()
    {
        WWWClientConf.Instance.SetUuid(uuidField.Value);
        ApiRequestManager.Instance.AllRemoveCache();
        UserConfig.ClearByInitUser();
    }
}
