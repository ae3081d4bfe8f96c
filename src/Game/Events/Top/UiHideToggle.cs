namespace App.Events;

/// <summary>
/// The button that hides a top page's controls and the bars so that the characters can be seen whole, and brings them back. Some
/// nodes show only while the rest is hidden.
/// </summary>
public sealed class UiHideToggle : Node
{
    private readonly List<(Node Node, Func<bool>? IsOffered)> hideList = [];
    private readonly List<Node> viewList = [];
    private readonly CommonButton offButton;
    private readonly CommonButton onButton;

    public UiHideToggle()
    {
        offButton = Button.Icon("eye", Toggle).Named("hide the page");
        onButton = Button.Icon("eye", Toggle).Named("show the page").Hidden();
        Add(offButton, onButton);
        this.Sized(Space.Touch);
    }

    /// <summary>While the page is hidden, the back key brings it back, as a tap does, rather than leaving the page.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        this.BackKey(() =>
        {
            if (IsAction) return false;
            Toggle();
            return true;
        }, order: 0);
    }

    /// <summary>Raised when the page has been hidden.</summary>
    public event Action? Hidden;

    /// <summary>Whether the page shows its controls.</summary>
    public bool IsAction { get; private set; } = true;

    /// <summary>The button that brings the page back, which stays in sight while the rest is hidden.</summary>
    public CommonButton OnButton => onButton;

    /// <summary>Hidden with the page's controls.</summary>
    public void HideWith(params Node[] nodes) => hideList.AddRange(nodes.Select(node => (node, (Func<bool>?)null)));

    /// <summary>Hidden with the page's controls, and shown with them only while the page offers it.</summary>
    public void HideWith(Node node, Func<bool> isOffered) => hideList.Add((node, isOffered));

    /// <summary>Shown only while the page's controls are hidden.</summary>
    public void ViewWhileHidden(params Node[] nodes) => viewList.AddRange(nodes);

    /// <summary>Shows the controls as at the start.</summary>
    public void Reset()
    {
        IsAction = true;
        Apply();
    }

    public void Toggle()
    {
        IsAction = !IsAction;
        Apply();
        var ui = CommonUIManager.Instance;
        if (IsAction)
        {
            ui.ShowHeaderFooter(null, isFooterBgShow: false, isHeaderBgShow: false);
        }
        else
        {
            ui.HideHeaderFooter();
            Hidden?.Invoke();
        }
    }

    private void Apply()
    {
        hideList.ForEach(entry => entry.Node.Active = IsAction && (entry.IsOffered?.Invoke() ?? true));
        viewList.ForEach(node => node.Active = !IsAction);
        offButton.Active = IsAction;
        onButton.Active = !IsAction;
    }
}
