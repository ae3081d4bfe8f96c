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
    private Func<long, string> unitFor = _ => "";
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

    /// <summary>The unit as a count of so many reads it.</summary>
    public Func<long, string> UnitFor { get => unitFor; set => unitFor = value; }

    public void CollectItemQtChanged(TouchGameCollectItemData touchData) => CollectItemQtChanged(touchData.Qt);

    public void CollectItemQtChanged(int qtNum)
    {
        updateQt?.Stop();
        desiredQt = qtNum;
        updateQt = StartTask(UpdateView());
    }

    public void SetCollectCost(int useUnitCount) =>
        costText.Value = Localize.Format("COLLECT_EVENT_PLAY_HAVE_ITEM_COUNT_COST", useUnitCount, unitFor(useUnitCount));

    public void SetCollectItemIcon(Texture? texture) => Icon = texture;

    /// <summary>A fall shows in steps of at most <see cref="AnimDownPoint"/>, a rise at once, the first count at once.</summary>
    private IEnumerator UpdateView()
    {
        while (OwnQt != desiredQt)
        {
            if (OwnQt < 0) OwnQt = desiredQt;
            OwnQt -= Math.Min(OwnQt - desiredQt, AnimDownPoint);
            qtText.Value = Localize.Format("COLLECT_EVENT_PLAY_HAVE_ITEM_COUNT_VALUE", OwnQt, unitFor(OwnQt));
            yield return Wait.Seconds(WaitAnimTime);
        }

        updateQt = null;
    }
}
