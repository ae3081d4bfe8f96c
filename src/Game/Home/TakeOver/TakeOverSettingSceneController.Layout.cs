/*
 * Lays out the transfer settings: one card with the id and its copy button, another with the
 * password's status, two password fields and the register button. Layout ties the button to the
 * fields and Form arranges the finished parts. The id plate and the status are filled later by
 * ShowReservation.
 */
namespace App.Home;

public sealed partial class TakeOverSettingSceneController
{
    private readonly NamePlate takeOverIdPlate = new("TAKE_OVER_ID");
    /// <summary>
    /// The icon and its text change together in ShowReservation, both following the same flag.
    /// </summary>
    private readonly AtlasImage takeOverStatusIcon = new("warning");
    private readonly CommonText takeOverStatusText = Label.Strong();
    private readonly CommonInputField inputPassword = PasswordField("TAKE_OVER_SETTING_PASSWORD_HINT").Named("Password");
    private readonly CommonInputField inputPasswordConfirm = PasswordField("TAKE_OVER_SETTING_CONFIRM_HINT").Named("Confirmation");
    private readonly TakeOverSettingRegistBonusModalController registBonusModal = new();
    private readonly TakeOverSettingRegistFinishModalController registFinishModal = new();

    protected override Node Layout()
    {
        // The button waits for both fields: with one empty there is nothing yet to set.
        var regist = Button.Positive("TAKE_OVER_SETTING_REGIST", OnClickPasswordRegistButton);
        // The argument is ignored because the state depends on both fields: "abcd" with an empty
        // confirmation leaves the button disabled. Content and equality are judged only on the
        // tap.
        void Update(string _) => regist.Interactable = inputPassword.Value.Length > 0 && inputPasswordConfirm.Value.Length > 0;
        inputPassword.ValueChanged += Update;
        inputPasswordConfirm.ValueChanged += Update;
        // Run once by hand, so the button starts out disabled.
        Update("");
        return Form(regist);
    }

    private Page Form(CommonButton regist) => new(Backdrop.Mailcar)
    {
        new Column(Space.M, justify: Align.Center)
        {
            Panel.Card(new Column(Space.M)
            {
                Label.Body("TAKE_OVER_SETTING_DESCRIPTION").Centered(),
                takeOverIdPlate,
                Button.Secondary("TAKE_OVER_SETTING_REGIST_MODAL_ID_COPY_BUTTON", () => CopyId(null), "copy"),
            }).Padded(Space.L),
            Panel.Card(new Column(Space.M)
            {
                new Row(Space.S, justify: Align.Center) { takeOverStatusIcon, takeOverStatusText },
                inputPassword,
                inputPasswordConfirm,
                regist,
            }).Padded(Space.L),
        },
        registBonusModal,
        registFinishModal,
    };

    /// <summary>
    /// Static because field initializers use it, and those cannot call instance methods.
    /// </summary>
    private static CommonInputField PasswordField(string hintKey) => new(hintKey) { IsPassword = true };
}
