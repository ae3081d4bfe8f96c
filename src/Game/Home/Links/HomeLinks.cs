namespace App.Home;

/// <summary>The home's screens that the UI kit opens.</summary>
public sealed class HomeLinks : IHomeLinks
{
    public void ShowEventTop() => EventTopPopupController.Instance.Show();

    public void ShowMenu() => MenuModalController.Instance.Show();

    public void OpenContactForm(UserContactUs form, Action onLeave) => BasicWebviewController.ChangeSceneToContactUS(form, onLeave);

    public void RunAction(ActionRunnerInfo action, Node caller) => ActionRunner.Run(action, caller);

    public void RunPageAction(WebMessage message, WebPage page, Action? onEnd) => ActionRunner.RunWithWebview(message, page, onEnd);
}
