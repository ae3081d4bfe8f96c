namespace Velora.UI;

/// <summary>One button position of the modal frame: a positive and a negative button, of which at most one shows.</summary>
public sealed class ModalButtonItem : Node
{
    public ModalButtonItem() => Add(PositiveButton.Hidden(), NegativeButton.Hidden());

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
        Choose(lines.Length > 0 ? PositiveButton : null, action, sound);
        PositiveButton.Icon.SpriteName = icon;
        PositiveButton.ButtonText.Value = lines.ElementAtOrDefault(0) ?? "";
        PositiveButton.ButtonText2.Value = lines.ElementAtOrDefault(1) ?? "";
        PositiveButton.ButtonText2.Active = lines.Length > 1;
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
