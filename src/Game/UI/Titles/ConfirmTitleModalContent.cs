/*
 * Builds the view of one title and nothing more: SelectTitleModalController then loads the
 * picture, writes the condition text and, when a held title is opened from its list, gives the
 * buttons their actions.
 */
namespace App.UI;

/// <summary>One title large, how it is won, and the buttons that set it in the profile's places or take it out.</summary>
public sealed class ConfirmTitleModalContent : Column
{
    /// <summary>
    /// Both sides take the same factor, so 300 by 84 becomes 480 by 134.4 and the proportions hold.
    /// </summary>
    private readonly SetTitleFrame setTitleFrame = new SetTitleFrame().Wide(SetTitleFrame.FrameWidth * 1.6f)
        .Tall(SetTitleFrame.FrameHeight * 1.6f).Aligned(Align.Center);

    private readonly CommonText conditionText = Label.Body().Centered();
    private readonly CommonText descriptionText = Label.Caption("TITLE_CONFIRM_DESCRIPTION").Centered();
    private readonly CommonButton setTitleOneButton = Button.Positive("TITLE_CONFIRM_SET_ONE");
    private readonly CommonButton removeTitleOneButton = Button.Secondary("TITLE_CONFIRM_REMOVE_ONE");
    private readonly CommonButton setTitleTwoButton = Button.Positive("TITLE_CONFIRM_SET_TWO");
    private readonly CommonButton removeTitleTwoButton = Button.Secondary("TITLE_CONFIRM_REMOVE_TWO");
    private readonly Node buttonAreaObject;

    public ConfirmTitleModalContent()
        : base(Space.M)
    {
        // The controller leaves one button of each pair active: a title set only in place 1 shows
        // remove for the first and set for the second.
        buttonAreaObject = new Row(Space.M, Align.Stretch)
        {
            setTitleOneButton.Grow(), removeTitleOneButton.Grow(), setTitleTwoButton.Grow(), removeTitleTwoButton.Grow(),
        };
        Add(setTitleFrame, Panel.Well(new Column(Space.XS) { Label.Eyebrow("TITLE_CONFIRM_CONDITION"), conditionText }),
            descriptionText, buttonAreaObject);
    }

    public SetTitleFrame SetTitleFrame => setTitleFrame;

    public CommonText ConditionText => conditionText;

    public CommonText DescriptionText => descriptionText;

    public CommonButton SetTitleOneButton => setTitleOneButton;

    public CommonButton RemoveTitleOneButton => removeTitleOneButton;

    public CommonButton SetTitleTwoButton => setTitleTwoButton;

    public CommonButton RemoveTitleTwoButton => removeTitleTwoButton;

    /// <summary>
    /// Switched off as a whole when the buttons have been given no actions, as for a locked title.
    /// </summary>
    public Node ButtonAreaObject => buttonAreaObject;
}
