namespace App.UI;

/// <summary>One tab of the footer: an icon over its name.</summary>
public sealed class FooterItem : CommonButton
{
    public FooterItem(string icon, string key, Action onClick)
        : base(ButtonSkin.Bare, onClick)
    {
        RepeatGuard = ButtonTimeSpan.ThreeSeconds;
        // A tab says that it is the screen's by its look alone: the glow of a hover, which a pointer left resting where a screen
        // arrives would bring on by itself, would light a tab that the screen does not belong to.
        GlowsOnHover = false;
        ButtonText = Label.Small(key).Centered().OneLine();
        this.Rounded(Space.Corner).Grow().Add(new Column(4, justify: Align.Center) { new AtlasImage(icon), ButtonText });
        Badge.At(Anchor.TopRight, -Space.S, -2);
    }
}
