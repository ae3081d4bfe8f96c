/*
 * Reads rows of character codes and the ties between them from a YAML file and plans a PNG of
 * portraits joined by labelled lines. Declare resolves the codes and computes each centre from its
 * column and row, so an unknown code fails there and not while drawing. Draw is handed to the plan
 * as the output's action; it puts portraits, name plates and labels down through Place, which
 * centres them on a point.
 */
using SkiaSharp;
using Velora.ContentBuilder.Art;
using Velora.ContentBuilder.Cast;

namespace Velora.ContentBuilder.World;

/// <summary>Draws the wide picture of who is who: portraits in rows, joined by labelled lines.</summary>
public sealed class DiagramStep : ContentStep
{
    private const int CellWidth = 480;
    private const int CellHeight = 490;
    private const int PortraitSide = 230;

    public override IReadOnlyList<string> SharedCodeFolders => ["Art"];

    public override void Declare(ContentPlan plan) => plan.ForEach("world/diagram.yaml", file =>
    {
        var studio = new Studio(plan.Sources);
        var cast = new CastTables(plan.Sources).Characters.ToDictionary(character => character["code"].Text);
        var diagram = file.ReadYaml();
        // A character can stand in the rows only once, since ToDictionary throws on a repeated
        // code.
        var people = diagram["rows"].Items
            .SelectMany((row, y) => row.Items.Select((code, x) => new Person(Find(cast, code), CentreOf(x, y))))
            .ToDictionary(person => person.Row["code"].Text);
        // Looks in people rather than cast, so a tie can only join characters who stand in the
        // rows.
        var ties = diagram["ties"].Items
            .Select(tie => new Tie([.. tie["between"].Items.Select(code => Find(people, code).Centre)], tie["words"].Text))
            .ToList();
        // The ties need no entry of their own, because they are read from the file.
        object[] inputs = [Fingerprint.Of(studio.Inputs), file, .. people.Values.Select(person => person.Row)];
        plan.Add(Output.BuiltIn("Localize/world_diagram.png"), inputs, () => Draw(studio, [.. people.Values], ties), file.At());
    });

    private static T Find<T>(Dictionary<string, T> byCode, Yaml code) =>
        byCode.TryGetValue(code.Text, out var found)
            ? found
            : throw code.At.Error($"expected one of the codes {string.Join(", ", byCode.Keys)}");

    /// <summary>
    /// The margin is 230 * 0.8 = 184, so column 1 of row 0 is centred at 664, 184.
    /// </summary>
    private static SKPoint CentreOf(int column, int row) =>
        new(column * CellWidth + PortraitSide * 0.8f, row * CellHeight + PortraitSide * 0.8f);

    private static byte[] Draw(Studio studio, List<Person> people, List<Tie> ties)
    {
        // The right margin equals the left, 184; the 299 below the lowest centre leaves room for
        // the name plate, which reaches about 191 down.
        var width = people.Max(person => person.Centre.X) + PortraitSide * 0.8f;
        var height = people.Max(person => person.Centre.Y) + PortraitSide * 1.3f;
        using var line = new SKPaint { Color = studio.Colour("brass"), StrokeWidth = 3, IsAntialias = true };
        using var image = Raster.Paint((int)width, (int)height, canvas =>
        {
            // Painted from back to front: labels cover the middle of the lines, and portraits
            // cover their ends.
            ties.ForEach(tie => canvas.DrawLine(tie.Ends[0], tie.Ends[^1], line));
            ties.ForEach(tie => Place(canvas, studio, tie.Middle, Plate(210, 96, "{night}") with { Caption = tie.Words }));
            people.ForEach(person => DrawPerson(canvas, studio, person));
        });
        return Raster.Png(image);
    }

    private static void DrawPerson(SKCanvas canvas, Studio studio, Person person)
    {
        var row = person.Row;
        // A bare Figure would mean the stage's record in Velora.ContentBuilder, hence Art.Figure.
        var portrait = new Picture(PortraitSide, PortraitSide)
        {
            Fill = row["colour"].Text,
            Figures = [new Art.Figure(row["code"].Text, Expression: "smile")],
            Crop = Crop.Face,
            Frame = Frame.Circle,
        };
        Place(canvas, studio, person.Centre, portrait);
        var namePlate = Plate(PortraitSide, 96, "{plum}") with { Title = row["name"].Text, Caption = row["role"].Text };
        Place(canvas, studio, person.Centre + new SKPoint(0, PortraitSide * 0.62f), namePlate);
    }

    private static Picture Plate(int width, int height, string fill) => new(width, height) { Fill = fill, Frame = Frame.Brass };

    private static void Place(SKCanvas canvas, Studio studio, SKPoint centre, Picture picture)
    {
        // Undoes the shift on leaving, so that the next picture is again placed from the canvas's
        // own origin.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(centre.X - picture.Width / 2f, centre.Y - picture.Height / 2f);
        new Composition(studio, picture with { Fill = studio.Palette.Fill(picture.Fill) }).Draw(canvas);
    }

    private sealed record Person(Yaml Row, SKPoint Centre);

    /// <summary>
    /// Ends holds the centres in the order of the codes under between; the line and its label use
    /// the first and the last.
    /// </summary>
    private sealed record Tie(SKPoint[] Ends, string Words)
    {
        /// <summary>A line that runs down leaves from under the name plate, so its label sits lower.</summary>
        public SKPoint Middle => new((Ends[0].X + Ends[^1].X) / 2, (Ends[0].Y + Ends[^1].Y) / 2 + (Ends[0].Y == Ends[^1].Y ? 0 : 38));
    }
}
