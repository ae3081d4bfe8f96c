namespace App.Packages;

/// <summary>
/// The draws whose result the player has yet to see, which the way in after the download opens before anything else. The gacha binds
/// its own when the game is installed, so that the packages name none of its screens.
/// </summary>
public interface IUnseenDraws
{
    /// <summary>Opens the result of the tutorial's draw that the device kept, where the player stopped before it showed; false for none.</summary>
    bool OpenKept(UserStatus status);

    /// <summary>Opens the result of a draw that the server holds for the player.</summary>
    void OpenHeld(HoldGachaResultInfo held);
}
