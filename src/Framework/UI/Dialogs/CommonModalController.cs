namespace Velora.UI;

/// <summary>
/// The one modal frame: a title, a scrolling content area and rows of buttons. A modal derives from it and calls
/// <see cref="SetupBegin"/>, <c>SetupViewContent</c>, the button set-ups and <see cref="Show"/> in this order. Texts are shown as given.
/// </summary>
public partial class CommonModalController : DialogFrame
{
    public const int DefaultOrderInLayer = 0;

    private static readonly Dictionary<ModalSize, float> SizeTable = new()
    {
        [ModalSize.Small] = 200,
        [ModalSize.Middle] = 500,
        [ModalSize.Large] = 820,
        [ModalSize.LargePlus] = 900,
        [ModalSize.Full] = 1040,
    };

    private static readonly Dictionary<SpriteIcon, string> SpriteIconTable = new()
    {
        [SpriteIcon.None] = "",
        [SpriteIcon.Dia] = "common_icon_dia",
        [SpriteIcon.Ticket] = "story_icon_ticket",
        [SpriteIcon.Key] = "common_icon_key",
        [SpriteIcon.Gold] = "common_icon_point",
        [SpriteIcon.AddCard] = "deck_icon_addcard",
    };

    private ButtonLayout buttonLayout;
    private float currentContentHeight;
    private float setUpContentHeight;

    public enum SpriteIcon
    {
        None,
        Dia,
        Ticket,
        Key,
        Gold,
        AddCard,
    }

    [Flags]
    private enum Rows
    {
        None = 0,
        Line0Text = 1,
        Line0 = 2,
        Line1 = 4,
        Text = 8,
        Line2 = 16,
    }

    /// <summary>Gives a dialog that is open a new title, as what it asks changes.</summary>
    public void Retitle(string title) => titleText.Value = title;

    public void SetupBegin(
        ButtonLayout layout,
        string? title,
        bool showCloseButton = false,
        Action? closeAction = null,
        Action? openEndAction = null,
        Action? closeEndAction = null,
        int orderInLayer = DefaultOrderInLayer)
    {
        FinishPendingClose();
        titleText.Value = title ?? "";
        titleRow.Active = !string.IsNullOrEmpty(title);
        closeButton.Active = showCloseButton;
        closeButton.OnClick = closeAction ?? Close;
        closeButton.ResetRepeatGuard();
        Prepare(closeButton.OnClick, openEndAction, closeEndAction, orderInLayer);
        ShowRows(RowsOf(buttonLayout = layout));

        // The frame is shared: a side button that the last set-up hid comes back for the next, which hides it again if it must.
        (leftButtonItem.Active, rightButtonItem.Active) = (true, true);
        window.Rotation = 0;
    }

    /// <summary>Turns the dialog on its side, for use over a landscape movie.</summary>
    public void SetupHorizontal() => window.Rotation = -90;

    /// <summary>
    /// The content is as wide as the dialog's inside and at least as tall as the content area; taller content scrolls.
    /// It is destroyed at the close; pass <paramref name="keepContent"/> for a field.
    /// </summary>
    public T SetupViewContent<T>(ModalSize size, T content, bool isScrollClamp = true, bool keepContent = false)
        where T : Node => size == ModalSize.Full
            ? SetupContent(SizeTable[size], FullWidth, content, isScrollClamp, keepContent)
            : SetupViewContent(SizeTable[size], content, isScrollClamp, keepContent);

    /// <inheritdoc cref="SetupViewContent{T}(ModalSize, T, bool, bool)"/>
    public T SetupViewContent<T>(float height, T content, bool isScrollClamp = true, bool keepContent = false)
        where T : Node => SetupContent(height + RoomFromOtherRows(), WindowWidth, content, isScrollClamp, keepContent);

    /// <summary>Without an action the button closes the modal; with one, the action decides.</summary>
    public void SetupPositiveButton(ButtonPos position, string? text, Action? clickAction = null, bool isPlaySe = true) =>
        SetupPositiveIconButton(position, SpriteIcon.None, null, text, clickAction, isPlaySe);

    /// <summary>
    /// A side action beside the main one, such as the terms of sale: white and compact, so that the main action stays the one in rose.
    /// </summary>
    public void SetupSideButton(ButtonPos position, string text, Action clickAction)
    {
        SetupPositiveButton(position, text, clickAction);
        ItemAt(position).PositiveButton.Compact().Skin = ButtonSkin.White;
    }

    public void SetupPositiveIconButton(
        ButtonPos position, SpriteIcon icon, string? text1, string? text2, Action? clickAction = null, bool isPlaySe = true)
    {
        string[] lines = [.. new[] { text1, text2 }.OfType<string>().Where(line => line != "").Select(Acknowledging)];
        ItemAt(position).ShowPositive(SpriteIconTable[icon], lines, clickAction ?? Close, isPlaySe);
        if (lines.Length > 0 && (clickAction is null || (buttonLayout == ButtonLayout.OneP1 && !closeButton.Active)))
        {
            SetBackKeyAction(clickAction ?? Close);
        }
    }

    /// <summary>
    /// A dialog whose one button is its only way out asks nothing, so that button acknowledges: "OK", never a lone "Yes". With a
    /// close button beside it, or another button, a "Yes" answers a question and stays.
    /// </summary>
    private string Acknowledging(string line) =>
        IsSingleChoice && !closeButton.Active && line == Localize.Text("YES") ? Localize.Text("OK") : line;

    private bool IsSingleChoice => buttonLayout is ButtonLayout.OneP1 or ButtonLayout.TextOneP1 or ButtonLayout.Line0TextOneP1;

    /// <summary>The back key does what the negative button does.</summary>
    public void SetupNegativeButton(ButtonPos position, string text, Action? clickAction = null, bool isPlaySe = true)
    {
        ItemAt(position).ShowNegative(text, clickAction ?? Close, isPlaySe);
        SetBackKeyAction(clickAction ?? Close);
    }

    public void SetupTextInButtonArea(string text) => buttonAreaText.Value = text;

    public void SetupTextInLine0ButtonArea(string text) => line0ButtonAreaText.Value = text;

    public void SetButtonInteractable(ButtonPos position, bool interactable) => ItemAt(position).SetInteractable(interactable);

    /// <summary>1 is the top and 0 the bottom.</summary>
    public void SetScrollPosition(float position = 1) => scroll.VerticalNormalizedPosition = position;

    public float GetScrollPosition() => scroll.VerticalNormalizedPosition;

    public float GetContentHeight() => currentContentHeight;

    /// <summary>Fits the content area to content of this height, which arrived after the opening, up to the set-up height.</summary>
    public void FitContentHeight(float height)
    {
        contentHolder.MinSize = default;
        SetContentHeight(Math.Min(setUpContentHeight, height));
    }

    /// <summary>Fits the content area to its content as it now measures, up to the set-up height; false when it is taller.</summary>
    public bool FitContentHeight()
    {
        contentHolder.MinSize = default;
        var wanted = contentHolder.Measure(scroll.Size.X).Y;
        SetContentHeight(Math.Min(setUpContentHeight, wanted));
        return wanted <= setUpContentHeight;
    }

    /// <param name="reShow">Opens again even when the modal is showing.</param>
    /// <param name="isFit">Shrinks the dialog to content that is shorter than the content area.</param>
    public void Show(bool reShow = false, bool isFit = false)
    {
        if (!Open(reShow))
        {
            return;
        }

        if (isFit)
        {
            contentHolder.MinSize = default;
            SetContentHeight(Math.Min(currentContentHeight, contentHolder.Measure(scroll.Size.X).Y));
        }

        SetScrollPosition();
    }

    /// <summary>As <see cref="DialogFrame.Close(Action)"/>, but a hidden modal runs the action at once.</summary>
    public override void Close(Action? action)
    {
        if (Active)
        {
            base.Close(action);
        }
        else
        {
            action?.Invoke();
        }
    }

    /// <summary>A button action that closes the modal and then goes on.</summary>
    public Action CloseThen(Action? action) => () => Close(action);

    public ModalButtonItem ItemAt(ButtonPos position) => position switch
    {
        ButtonPos.Left => leftButtonItem,
        ButtonPos.Right => rightButtonItem,
        ButtonPos.Line0Center => line0CenterButtonItem,
        _ => centerButtonItem,
    };

    /// <summary>Whether the content is taller than its area, so that part of it waits below the buttons to be scrolled up.</summary>
    public bool ContentRunsOn => scroll.Range.Y > 0;

    protected override double NextUpdateDue => overflowRule.Active == ContentRunsOn ? double.PositiveInfinity : 0;

    protected override void OnLateUpdate() => overflowRule.Active = ContentRunsOn;

    protected override void OnClosed()
    {
        foreach (var position in Enum.GetValues<ButtonPos>())
        {
            SetButtonInteractable(position, true);
        }
    }

    private static Rows RowsOf(ButtonLayout layout) => layout switch
    {
        ButtonLayout.TwoP2OneN1 => Rows.Line1 | Rows.Line2,
        ButtonLayout.TwoN1P1TextOneP2 => Rows.Line1 | Rows.Text | Rows.Line2,
        ButtonLayout.TwoN1P1 or ButtonLayout.TwoN1P2 or ButtonLayout.TwoP2 => Rows.Line1,
        ButtonLayout.TextOneP1 => Rows.Text | Rows.Line2,
        ButtonLayout.OneP1 => Rows.Line2,
        ButtonLayout.TextOneP1TwoP2OneN1 or ButtonLayout.TextOneP1TwoN1P1OneP2 => Rows.Line0Text | Rows.Line0 | Rows.Line1 | Rows.Line2,
        ButtonLayout.OneP1TwoN1P1 or ButtonLayout.OneP1TwoN1P2 => Rows.Line0 | Rows.Line1,
        ButtonLayout.TextOneP1TwoN1P1 or ButtonLayout.TextOneP1TwoN1P2 => Rows.Line0Text | Rows.Line0 | Rows.Line1,
        ButtonLayout.OneP1TwoN1P1TextOneP2 => Rows.Line0 | Rows.Line1 | Rows.Text | Rows.Line2,
        ButtonLayout.TextOneP1TwoN1P1TextOneP2 => Rows.Line0Text | Rows.Line0 | Rows.Line1 | Rows.Text | Rows.Line2,
        ButtonLayout.Line0TextOneP1 => Rows.Line0Text | Rows.Line0,
        _ => Rows.None,
    };

    private void ShowRows(Rows rows)
    {
        buttonArea.Active = rows != Rows.None;
        line0ButtonAreaText.Active = rows.HasFlag(Rows.Line0Text);
        line0CenterButtonItem.Active = rows.HasFlag(Rows.Line0);
        line1.Active = rows.HasFlag(Rows.Line1);
        buttonAreaText.Active = rows.HasFlag(Rows.Text);
        centerButtonItem.Active = rows.HasFlag(Rows.Line2);
    }

    /// <summary>
    /// The dialog keeps its outer size: a hidden title or absent buttons give their room to the content, a text row takes from it.
    /// </summary>
    private float RoomFromOtherRows() => (titleRow.Active ? 0 : TitleHeight) + buttonLayout switch
    {
        ButtonLayout.None => ButtonRowHeight,
        ButtonLayout.TwoN1P1TextOneP2 or ButtonLayout.TextOneP1 => -TextRowHeight,
        _ => 0,
    };

    private T SetupContent<T>(float height, float width, T content, bool isScrollClamp, bool keepContent)
        where T : Node
    {
        window.Width = width;
        scroll.Movement = isScrollClamp ? ScrollMovement.Clamped : ScrollMovement.Elastic;
        setUpContentHeight = height;
        SetContentHeight(height);
        return ReplaceContent(contentHolder, content, keepContent);
    }

    private void SetContentHeight(float height)
    {
        currentContentHeight = height;
        scroll.Height = height;
        contentHolder.AtLeast(height: height);
    }
}
