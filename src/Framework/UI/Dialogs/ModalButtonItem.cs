namespace Velora.UI;

/// <summary>One button position of the modal frame: a positive and a negative button, of which at most one shows.</summary>
public sealed class ModalButtonItem : Node
{
    private readonly PositiveLook mainLook;

    public ModalButtonItem()
    {
        mainLook = PositiveLook.Of(PositiveButton);
        Add(PositiveButton.Hidden(), NegativeButton.Hidden());
    }

    /// <summary>Shown as the main action; a dialog that wants another look sets it after each set-up.</summary>
    public CommonButton PositiveButton { get; } = Button.Positive();

    public CommonButton NegativeButton { get; } = Button.Negative();

    public void SetInteractable(bool interactable) => PositiveButton.Interactable = NegativeButton.Interactable = interactable;

    internal void ShowNegative(string text, Action action, bool isPlaySe)
    {
        Choose(NegativeButton, action, isPlaySe ? CommonButton.SePlayType.Negative : CommonButton.SePlayType.None);
        NegativeButton.ButtonText.Value = text;
    }

    /// <summary>A lone line is set large; of two, the second is the smaller.</summary>
    internal void ShowPositive(string icon, string[] lines, Action action, bool isPlaySe)
    {
        var sound = isPlaySe ? CommonButton.SePlayType.Positive : CommonButton.SePlayType.None;

        // The frame is shared: a look that the last dialog gave the button must not pass to the next one.
        mainLook.ApplyTo(PositiveButton);
        Choose(lines.Length > 0 ? PositiveButton : null, action, sound);
        PositiveButton.Icon.SpriteName = icon;
        PositiveButton.ButtonText.Value = lines.ElementAtOrDefault(0) ?? "";
        PositiveButton.ButtonText2.Value = lines.ElementAtOrDefault(1) ?? "";
        PositiveButton.ButtonText2.Active = lines.Length > 1;
    }

    /// <summary>What dialogs change of a positive button's look: its skin, and its size when made compact.</summary>
    private sealed record PositiveLook(ButtonSkin Skin, Vector2 MinSize, Insets Padding, float FontSize)
    {
        public static PositiveLook Of(CommonButton button) => new(button.Skin, button.MinSize, button.Padding, button.ButtonText.FontSize);

        public void ApplyTo(CommonButton button) =>
            (button.Skin, button.MinSize, button.Padding, button.ButtonText.FontSize) = (Skin, MinSize, Padding, FontSize);
    }

    private void Choose(CommonButton? button, Action action, CommonButton.SePlayType sound)
    {
        SetInteractable(true);
        (PositiveButton.Active, NegativeButton.Active) = (button == PositiveButton, button == NegativeButton);
        button?.OnClick = action;
        button?.PlaySoundType = sound;
        button?.ResetRepeatGuard();
    }
}
