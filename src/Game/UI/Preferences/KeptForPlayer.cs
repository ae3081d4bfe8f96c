namespace App.UI;

/// <summary>
/// What the features keep on the device for one player beside the preferences, such as the shop's age registration. Each adds how
/// its own is forgotten when the game is installed, and all of it goes with the preferences when another player begins.
/// </summary>
public sealed class KeptForPlayer
{
    private readonly List<Action> forgets = [];

    public void Add(Action forget) => forgets.Add(forget);

    public void Forget() => forgets.ForEach(forget => forget());
}
