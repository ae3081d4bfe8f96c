namespace App.Gacha;

/// <summary>The gacha's answer to the way in: the results of the draws that the player has yet to see.</summary>
public sealed class UnseenDraws : IUnseenDraws
{
    public bool OpenKept(UserStatus status)
    {
        if (!WelcomeDraw.IsWaiting(status) || WelcomeDraw.Load() is not { } welcome) return false;

        GachaResultController.ChangeScene(welcome);
        return true;
    }

    public void OpenHeld(HoldGachaResultInfo held) => GachaResultController.ChangeScene(Gacha.FromHeld(held));
}
