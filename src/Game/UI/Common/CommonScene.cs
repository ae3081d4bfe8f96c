namespace App.UI;

/// <summary>The scene that stays loaded for the whole run and lies over all the others.</summary>
[Scene(SceneConst.Name.CommonScene)]
public sealed class CommonScene : Scene
{
    public const int ResidentOrder = 100;

    protected override Node Layout() => new CommonUIManager();
}
