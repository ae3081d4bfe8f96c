/*
 * Puts a web page of terms into a full-size modal with buttons that appear only while the page
 * reports itself readable. Initialize must run before the modal is shown, and the address is
 * loaded once the opening has ended. A null ng gives one centred button and a back key that opens
 * the finish dialog.
 */
namespace App.Home;

/// <summary>Shows a page of terms. It can be agreed to only while the page is there to be read.</summary>
public sealed class TermsOfServiceModalController : CommonModalController
{
    public void Initialize(TermsOfServiceType type, string url, Action? ok, Action? ng, Action? saveKeyword)
    {
        var content = new WebPage().Bleeding();
        var title = Localize.Text(type == TermsOfServiceType.Basic ? "TERMS_OF_SERVICE_TITLE" : "SUBSCRIPTION_SHOP_TERMS_OF_SERVICE_TITLE");
        SetupBegin(ng is null ? ButtonLayout.OneP1 : ButtonLayout.TwoN1P1, title, openEndAction: () =>
        {
            StartMarks.Mark(StartMarks.TermsShown);
            content.Load(url);
        });
        SetupViewContent(ModalSize.Full, content);
        SetupPositiveButton(ng is null ? ButtonPos.Center : ButtonPos.Right, Localize.Text("TERMS_OF_SERVICE_AGREE_BUTTON"), () =>
        {
            // Saved before closing, so the keyword is already stored when ok runs.
            saveKeyword?.Invoke();
            Close(ok);
        });

        if (ng is null)
        {
            SetBackKeyAction(VeloraAppManager.Instance.ShowFinishDialog);
        }
        else
        {
            SetupNegativeButton(ButtonPos.Left, Localize.Text("TERMS_OF_SERVICE_DECLINE_BUTTON"), CloseThen(ng));
        }

        SetActiveAgreeButton(false);
        content.ReadableChanged += SetActiveAgreeButton;
    }

    /// <summary>
    /// Sets the item at every button position, so the decline button comes and goes with the agree
    /// button.
    /// </summary>
    private void SetActiveAgreeButton(bool isActive)
    {
        foreach (var position in Enum.GetValues<ButtonPos>())
        {
            ItemAt(position).Visible = isActive;
        }
    }
}
