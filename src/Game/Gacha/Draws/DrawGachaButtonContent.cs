namespace App.Gacha;

/// <summary>The faces of one draw button, of which the price message shows one.</summary>
public sealed class DrawGachaButtonContent : Node
{
    public DrawGachaButtonContent()
    {
        OneDayLimitPaidGem = new("GACHA_BUTTON_ONE_DAY", "GACHA_BUTTON_APPEAL_ONE_DAY");
        OneDayLimitFree = new("GACHA_BUTTON_FREE", "GACHA_BUTTON_APPEAL_FREE");
        UseTicket = new("GACHA_BUTTON_USE_TICKET", "");
        OneTime = new("GACHA_BUTTON_ONE", "");
        TenTime = new("GACHA_BUTTON_TEN", "GACHA_BUTTON_APPEAL_TEN");
        Add(OneDayLimitPaidGem, OneDayLimitFree, UseTicket, OneTime, TenTime);
        AllObjectSetActiveFalse();
    }

    public DrawGachaButtonContentInfo OneDayLimitPaidGem { get; }

    public DrawGachaButtonContentInfo OneDayLimitFree { get; }

    public DrawGachaButtonContentInfo UseTicket { get; }

    public DrawGachaButtonContentInfo OneTime { get; }

    public DrawGachaButtonContentInfo TenTime { get; }

    private IEnumerable<DrawGachaButtonContentInfo> Faces => [OneDayLimitPaidGem, OneDayLimitFree, UseTicket, OneTime, TenTime];

    public void AllObjectSetActiveFalse()
    {
        foreach (var face in Faces)
        {
            face.Active = false;
            face.HideAll();
        }
    }
}

/// <summary>One face of a draw button: its caption, a price in gems, gold or purchased gems, and the appeals above and below.</summary>
public sealed class DrawGachaButtonContentInfo : Column
{
    /// <summary>The caption and price stand in the middle of the button, so that a face without a price is not top-heavy.</summary>
    public DrawGachaButtonContentInfo(string captionKey, string appealKey)
        : base(2, Align.Center, Align.Center)
    {
        GemLabelObject = Price("gem", GemLabelText);
        CoinLabelObject = Price("coin", CoinLabelText);
        PaidGemOnlyLabelObject = Price("gem", PaidGemOnlyLabelText, "GACHA_BUTTON_PAID_ONLY");
        AppealText = Label.Small(appealKey).OneLine();
        BoardAppealHeaderObject = Panel.Tag(AppealText).At(Anchor.Top, 0, 30).Named("appeal");
        BoardAppealFooterObject = Panel.Chip(BoardAppealFooterText).At(Anchor.Bottom, 0, -26);
        CoinLabelText.Key = "GACHA_FREE_PRICE";
        Add(Label.Strong(captionKey).Centered().OneLine(), GemLabelObject, CoinLabelObject, PaidGemOnlyLabelObject);
        this.Fill().Holding(BoardAppealHeaderObject, BoardAppealFooterObject);
    }

    public Node GemLabelObject { get; }

    /// <summary>The words of the appeal above the button.</summary>
    public CommonText AppealText { get; }

    public CommonText GemLabelText { get; } = Label.Small().OneLine();

    public Node CoinLabelObject { get; }

    public CommonText CoinLabelText { get; } = Label.Small().OneLine();

    public Node PaidGemOnlyLabelObject { get; }

    public CommonText PaidGemOnlyLabelText { get; } = Label.Small().OneLine();

    public Node BoardAppealHeaderObject { get; }

    public Node BoardAppealFooterObject { get; }

    public CommonText BoardAppealFooterText { get; } = Label.Small().OneLine();

    public void HideAll()
    {
        Node[] parts = [GemLabelObject, CoinLabelObject, PaidGemOnlyLabelObject, BoardAppealHeaderObject, BoardAppealFooterObject];
        Array.ForEach(parts, part => part.Active = false);
    }

    private static Row Price(string icon, CommonText text, string prefixKey = "") => new(4, justify: Align.Center)
    {
        prefixKey == "" ? null : Label.Small(prefixKey).OneLine(),
        new AtlasImage(icon, 28),
        text,
    };
}
