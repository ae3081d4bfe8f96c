namespace App.Events;

/// <summary>The items the player holds during the touch game, counting down in steps as they are spent, and what a tap costs.</summary>
public sealed class CollectItemStatusView : Node
{
    /// <summary>The largest fall of one step.</summary>
    public const int AnimDownPoint = 16;

    public const float WaitAnimTime = 0.03f;

    private readonly CommonText qtText = Label.Strong().OneLine().Named("items held");
    private readonly CommonText costText = Label.Caption().OneLine();
    private readonly Picture icon = new();
    private string unit = "";
    private int desiredQt;
    private TaskHandle? updateQt;

    public CollectItemStatusView() => Add(Panel.Chip(new Row(Space.S, Align.Center)
    {
        icon.Sized(56),
        new Column(0) { qtText, costText },
    }).Padded(Space.M, Space.XS));

    /// <summary>The count shown now; -1 before any.</summary>
    public int OwnQt { get; private set; } = -1;

    public string QtText => qtText.Value;

    public Texture? Icon { get => icon.Texture; set => icon.Texture = value; }

    public string Unit { get => unit; set => unit = value; }

    public void CollectItemQtChanged(TouchGameCollectItemData touchData) => CollectItemQtChanged(touchData.Qt);

    public void CollectItemQtChanged(int qtNum)
    {
        updateQt?.Stop();
        desiredQt = qtNum;
        updateQt = StartTask(UpdateView());
    }

    public void SetCollectCost(int useUnitCount, string unitWord) =>
        costText.Value = Localize.Format("COLLECT_EVENT_PLAY_HAVE_ITEM_COUNT_COST", useUnitCount, unitWord);

    public void SetCollectItemIcon(Texture? texture) => Icon = texture;

    /// <summary>A fall shows in steps of at most <see cref="AnimDownPoint"/>, a rise at once, the first count at once.</summary>
    private IEnumerator UpdateView()
    {
        while (OwnQt != desiredQt)
        {
            if (OwnQt < 0) OwnQt = desiredQt;
            OwnQt -= Math.Min(OwnQt - desiredQt, AnimDownPoint);
            qtText.Value = Localize.Format("COLLECT_EVENT_PLAY_HAVE_ITEM_COUNT_VALUE", OwnQt, unit);
            yield return Wait.Seconds(WaitAnimTime);
        }

        updateQt = null;
    }
}
