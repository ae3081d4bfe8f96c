/*
 * Lays out the transfer page: a card with the id and password fields and the find button, and
 * below it a chip with this device's search code. The button starts TakeOverConfirm, which reads
 * both fields, and the confirmation modal lies beside the column until an account is found.
 */
namespace App.Home;

public sealed partial class TakeOverSceneController
{
    private readonly CommonInputField inputTakeOverId = new CommonInputField("TAKE_OVER_ID_HINT").Named("Id");
    private readonly CommonInputField inputPassword =
        new CommonInputField("TAKE_OVER_PASSWORD_HINT") { IsPassword = true }.Named("Password");
    /// <summary>
    /// Empty until ShowFriendSearchCode fills it, once on loading and again after a transfer.
    /// </summary>
    private readonly CommonText friendSearchCodeText = Label.Small();
    private readonly TakeOverConfirmModalController confirmModal = new();

    /// <summary>
    /// The page leaves out its footer to match the scene's bars, which have none either.
    /// </summary>
    protected override Node Layout() => new Page(Backdrop.Platform, footer: false)
    {
        new Column(Space.M, justify: Align.Center)
        {
            Panel.Card(new Column(Space.M)
            {
                new AtlasImage("swap", 96).Aligned(Align.Center),
                Panel.Flanked(Label.Title("TAKE_OVER_HEADING")),
                Label.Body("TAKE_OVER_DESCRIPTION").Centered(),
                new Column(Space.XS) { Label.Eyebrow("TAKE_OVER_ID"), inputTakeOverId },
                new Column(Space.XS) { Label.Eyebrow("TAKE_OVER_PASSWORD"), inputPassword },
                Panel.Well(new Row(Space.S) { new AtlasImage("warning"), Label.Caption("TAKE_OVER_CAUTION").Grow() }),
                Button.Positive("TAKE_OVER_FIND", TakeOverConfirm),
            }).Padded(Space.L),
            Panel.Chip(friendSearchCodeText).Aligned(Align.Center),
        },
        confirmModal,
    };
}
