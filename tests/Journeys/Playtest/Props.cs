namespace Velora.Journeys;

/// <summary>Plain parts with which the driver is tried apart from the game's own screens.</summary>
internal static class Props
{
    public static Pressable Key(string caption, Action? onClick = null) => new Pressable(onClick) { new Text(caption) }.Sized(300, 80);

    public static Shape Shade() => new Shape(Color.Black.WithAlpha(0.6f)).Solid();

    public static ScrollView List(Action<int>? onRow = null) =>
        new ScrollView(new Column { Enumerable.Range(0, 40).Select(row => Key($"Row {row}", () => onRow?.Invoke(row))) }).Sized(400, 500);
}
