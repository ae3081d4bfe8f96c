/*
 * Turns each entry of a YAML file into pictures, paired with the output that each belongs to and
 * the source location to report. The constructor builds named tables of parameter rows from the
 * cast, the drawings and the lights. Read takes from RowsFor the rows that a line runs over, then
 * gives each pair of line and row its own PictureReader, which fills placeholders and checks keys.
 * The sequences are deferred, so a mistake in a line surfaces while the caller enumerates.
 */
using Velora.ContentBuilder.Cast;

namespace Velora.ContentBuilder.Art;

/// <summary>Expands the lines of a pictures.yaml: each gives one picture, or one for every row of the tables it runs over.</summary>
public sealed class PictureCatalogue
{
    public const string Files = "*/pictures.yaml";

    private readonly Studio studio;
    private readonly Dictionary<string, IEnumerable<Parameters>> tables;

    public PictureCatalogue(SourceTree sources, Studio studio)
    {
        this.studio = studio;
        var cast = new CastTables(sources);
        tables = new()
        {
            ["cast"] = cast.Characters.Select(Row),
            ["partners"] = cast.Partners.Select(Row),
            ["cards"] = cast.Cards.SelectMany(Rows),
            ["stills"] = cast.Stills.Select(Parameters.Empty.With),
            ["items"] = cast.Items.Select(Parameters.Empty.With),
            ["places"] = studio.Drawings.NamesIn("places").Select(place => Parameters.Empty.With("place", place)),
            ["lights"] = studio.Lights.Keys.Select(light => Parameters.Empty.With("light", light)),
        };
    }

    public IEnumerable<(Output Output, Picture Picture, Location At)> Read(SourceFile file) =>
        file.ReadYaml().Items.SelectMany(line => RowsFor(line).Select(row => Read(line, row)));

    public static Output OutputFor(string package, string path, int partition = 1) => package switch
    {
        "builtin" => Output.BuiltIn(path),
        "files" => Output.File(path),
        _ => Output.Package(package, path, partition),
    };

    private (Output, Picture, Location) Read(Yaml line, Parameters row)
    {
        var reader = new PictureReader(studio, line, row);
        // RowsFor uses these two keys. Asking for them here marks them as known, or the check that
        // ends reader.Read() would reject them; package, path and partition must be asked for
        // before that call too.
        reader.Optional("for");
        reader.Optional("only");
        var output = OutputFor(reader.Text("package"), reader.Text("path"), (int)reader.Number("partition", 1));
        return (output, reader.Read(), line.At);
    }

    private IEnumerable<Parameters> RowsFor(Yaml line)
    {
        IEnumerable<Parameters> start = [studio.Palette];
        // Several names multiply, with the first changing slowest: 3 rows of one table and 2 of
        // another give 6 pictures. Without the key, the palette alone is the single row.
        var rows = line.Optional("for") switch
        {
            null => start,
            { IsList: true } list => list.Items.Select(studio.Palette.With),
            var names => names.Text.Split(' ')
                .Aggregate(start, (sum, name) => sum.SelectMany(row => Table(name, names.At).Select(row.With))),
        };
        // The row's code is looked up only when this key is present.
        var only = line.Optional("only")?.Text.Split(' ');
        return rows.Where(row => only is null || only.Contains(row["code"]));
    }

    private IEnumerable<Parameters> Table(string name, Location at) =>
        tables.GetValueOrDefault(name) ?? throw at.Error($"expected one of {string.Join(", ", tables.Keys)}, found \"{name}\"");

    /// <summary>
    /// A code of 7 gives a code2 of 07, while 12 stays 12.
    /// </summary>
    private static Parameters Row(Yaml character) => Parameters.Empty.With(character).With("code2", character["code"].Text.PadLeft(2, '0'));

    private static IEnumerable<Parameters> Rows(Card card)
    {
        var row = Row(card.Partner).With(card.Rarity).With(card.Own).With("card", card.Code);
        yield return row;
        if (card.HasSecondPicture)
        {
            yield return row.With(card.Rarity["second"]).With("card", $"{card.Code}_ic");
        }
    }
}
