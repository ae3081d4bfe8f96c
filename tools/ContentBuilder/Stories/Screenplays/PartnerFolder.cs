/*
 * Gathers the blocks of a partner's files into one list, so that a story may be spread over
 * several files, and looks blocks up by kind.
 */
namespace Velora.ContentBuilder;

/// <summary>The blocks of all screenplays in one partner's folder.</summary>
public sealed record PartnerFolder(CastMember Partner, IReadOnlyList<Block> Blocks)
{
    /// <summary>
    /// The folder's name must be a word of the cast. Codes are sorted as numbers, so 9 comes before
    /// 10, and a code that is not a number throws.
    /// </summary>
    public static IReadOnlyList<PartnerFolder> ReadAll(SourceTree sources, Stagecraft craft) =>
    [
        .. sources.Find("stories/*/*.story")
            .GroupBy(file => file.Path.Split('/')[1])
            .Select(files => new PartnerFolder(
                craft.Cast.Meaning(files.Key, new ScriptLine(files.Key, files.First().At())),
                [.. files.SelectMany(Block.ReadAll)]))
            .OrderBy(folder => int.Parse(folder.Partner.Code, CultureInfo.InvariantCulture)),
    ];

    public Block this[string kind] => Optional(kind) ?? throw Blocks[0].At.Error($"expected a block \"=== {kind}\" for {Partner.Name}");

    /// <summary>
    /// Two blocks of the kind are an error, reported at the second.
    /// </summary>
    public Block? Optional(string kind) => Blocks.Where(block => block.Kind == kind).ToList() switch
    {
        [] => null,
        [var only] => only,
        var several => throw several[1].At.Error($"expected only one {kind} block for {Partner.Name}"),
    };
}
