namespace App.Packages;

/// <summary>How far the download has come, as a bar and in whole percent.</summary>
public sealed class DownloadGauge : Node
{
    private readonly Gauge bar = new();
    private readonly CommonText number = Label.Strong();

    public DownloadGauge()
    {
        Percent = 0;
        Add(Panel.Night(new Column(Space.XS) { new Row(Space.S) { Label.Caption("DOWNLOAD_PROGRESS").Grow(), number }, bar }));
    }

    public float Percent
    {
        get;
        set
        {
            field = value;
            bar.FillAmount = value / 100;
            number.Value = $"{(int)value}{Localize.Text("PERCENT")}";
        }
    }
}
