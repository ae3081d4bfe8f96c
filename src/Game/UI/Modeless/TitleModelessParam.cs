namespace App.UI;

/// <summary>The notice of a title that the player has earned.</summary>
public sealed class TitleModelessParam(string title, string message, Texture? thumbnail, Action? onClickAction)
    : AbstructModelessParam(title, message, thumbnail, onClickAction)
{
    internal override string Icon => "crown";

    internal override bool OpensOnTap => true;
}
