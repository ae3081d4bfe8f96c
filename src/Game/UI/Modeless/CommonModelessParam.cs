namespace App.UI;

/// <summary>A plain notice, which a tap closes.</summary>
public sealed class CommonModelessParam(string title, string message, Texture? thumbnail = null)
    : AbstructModelessParam(title, message, thumbnail, null)
{
    internal override string Icon => "bell";

    internal override bool OpensOnTap => false;
}
