namespace App.Home;

/// <summary>Asks for agreement to terms whenever their keyword differs from the one last agreed to on this device.</summary>
public sealed class TermsOfServiceManager : Node
{
    private readonly TermsOfServiceModalController modal = new();

    public TermsOfServiceManager() => Add(modal);

    public static TermsOfServiceManager Instance => Singleton.Of<TermsOfServiceManager>();

    public static bool IsUpdated(TermsOfServiceType type) => AgreedKeyword(type) != TermsOfServiceKey.Load().GetKeyByType(type);

    public static void SaveKeyword(TermsOfServiceType type)
    {
        var keyword = TermsOfServiceKey.Load().GetKeyByType(type);
        if (type == TermsOfServiceType.Basic)
        {
            UserConfig.SetAgreeTermsOfService(keyword);
        }
        else
        {
            UserConfig.SetAgreeSubscriptionTermsOfService(keyword);
        }
    }

    /// <param name="type">Which terms.</param>
    /// <param name="ok">Runs after the player has agreed.</param>
    /// <param name="skip">Runs at once when there is nothing to ask.</param>
    /// <param name="ng">Runs after the player has declined. Without it they can only agree or quit.</param>
    public void CheckService(TermsOfServiceType type, Action? ok, Action? skip, Action? ng = null)
    {
        if (IsUpdated(type))
        {
            ShowTermsOfService(type, ok, ng, isSaveKeyword: true);
        }
        else
        {
            skip?.Invoke();
        }
    }

    public void ShowTermsOfService(TermsOfServiceType type, Action? ok, Action? ng, bool isSaveKeyword)
    {
        modal.Initialize(type, TermsOfServiceKey.Load().GetUrlByType(type), ok, ng, isSaveKeyword ? () => SaveKeyword(type) : null);
        modal.Show();
    }

    private static string AgreedKeyword(TermsOfServiceType type) =>
        type == TermsOfServiceType.Basic ? UserConfig.GetAgreeTermsOfService() : UserConfig.GetAgreeSubscriptionTermsOfService();
}
