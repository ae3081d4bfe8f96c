/*
 * Runs whole builds over small source folders and checks the files they produce, how many were
 * made again, and the mistakes reported. Write lays down the sources, Build runs four steps over
 * them, and Built, Versions and Facts look at the result. ShoutStep, defined here, turns numbered
 * text files into upper-case packages, which gives the tests an output whose caching and versions
 * are easy to follow. Several tests build the same folder more than once, because reuse only shows
 * from one build to the next.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder and no cache or version
    /// carries over from another.
    /// </summary>
    private readonly ContentFolder folder = new("velora-content");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_what_changed_is_made_again_and_only_its_partition_gets_a_new_version()
    {
        // The file's number becomes its partition, so these two texts fill partitions 1 and 2 of
        // one package, and a change to the second must leave the first at its version.
        Write("a/1.txt", "one");
        Write("a/2.txt", "two");
        Assert.Equal(2, Build().MadeCount);
        var before = Versions();
        Assert.Equal(0, Build().WrittenCount);

        Write("a/2.txt", "deux");

        Assert.Equal(1, Build().MadeCount);
        Assert.Equal(before[0], Versions()[0]);
        Assert.NotEqual(before[1], Versions()[1]);
        using var archive = ZipFile.OpenRead(Built("server/packages/Shouts/2.zip"));
        Assert.Equal("DEUX", new StreamReader(archive.GetEntry("/shout.txt")!.Open()).ReadToEnd());
    }

    [Fact]
    public void The_manifest_gives_the_size_and_hash_of_each_archive_and_of_each_file_fetched_alone()
    {
        Write("a/1.txt", "one");
        Write("a/packages/NotPackageTextureDownload/face.jpg", "face");
        Build();

        var index = JsonNode.Parse(File.ReadAllText(Built("server/manifest.json")))!["index"]!.AsArray();
        var (alone, archive) = (index.Single(IsCalled("NotPackageTextureDownload"))!, index.Single(IsCalled("Shouts"))!);
        Assert.Equal(Facts("server/packages/Shouts/1.zip"), Stated(archive["partitions"]![0]!));
        // Files of this package are fetched one by one, so the manifest states size and hash under
        // each file's name, where a zipped package has them on the partition.
        Assert.Equal(
            Facts("server/packages/NotPackageTextureDownload/1/face.jpg"), Stated(alone["partitions"]![0]!["files"]!["/face.jpg"]!));

        static Func<JsonNode?, bool> IsCalled(string code) => package => (string?)package!["code"] == code;
        static (long, string) Stated(JsonNode entry) => ((long)entry["size"]!, (string)entry["sha256"]!);
    }

    [Fact]
    public void Lost_outputs_come_back_from_the_cache_and_orphans_are_removed()
    {
        Write("a/1.txt", "one");
        Write("a/files/old.bin", "old");
        Build();
        var before = Versions();

        // The source is unchanged, so the archive must return with nothing made again, and with
        // its old version, as its content is the same.
        File.Delete(Built("server/packages/Shouts/1.zip"));
        Assert.Equal(0, Build().MadeCount);
        Assert.Equal(before, Versions());

        // Without its source the output is an orphan, and the next build has to delete it.
        File.Delete(folder.Source("a/files/old.bin"));
        Build();
        Assert.False(File.Exists(Built("server/files/old.bin")));
    }

    [Fact]
    public void Features_contribute_to_one_master_and_one_text_table()
    {
        // The second row inherits from the first by a YAML merge: its own price 6 wins over 5, and
        // its own key is written before the inherited ones. The rank 007 has to stay text, as a
        // number would lose its zeros.
        Write("a/masters/card/list.yaml", "list: [&base {code: !is/card '1', rank: 007, price: 5}, {<<: *base, price: 6}]");
        Write("b/masters/card/list.yaml", "list: [{code: !ref/card '1'}]\nopen: true");
        // Only the first comma of a line separates key from value, so the unquoted greeting equals
        // the quoted one in the other feature, and two equal texts for one key are no conflict.
        Write("a/texts.csv", "Key,Value\n# greetings\nHELLO,Well, hello\nEMPTY,\n");
        Write("b/texts.csv", "HELLO,\"Well, hello\"");

        Assert.Empty(Build().Errors);

        Assert.Equal(
            """{"list":[{"code":"1","rank":"007","price":5},{"price":6,"code":"1","rank":"007"},{"code":"1"}],"open":true}""",
            File.ReadAllText(Built("server/masters/card/list.json")));
        Assert.Equal("Key,Value\nEMPTY,,\nHELLO,\"Well, hello\"", File.ReadAllText(Built("builtin/stringsdata.csv")));
    }

    [Fact]
    public void The_casts_names_are_texts_for_the_guides_and_no_text_may_say_otherwise()
    {
        Write("cast/cast.yaml", "- { code: 1, name: Anselm }\n- { code: 21, name: Mrs Ottoline }");
        // Repeating a name exactly as the cast gives it is allowed; the shorter name written
        // further down differs and is refused.
        Write("a/texts.csv", "YES,Yes\nGUIDE_SPEAKER_1,Anselm");
        Build();
        var texts = File.ReadAllText(Built("builtin/stringsdata.csv"));
        Assert.Equal("Key,Value\nGUIDE_SPEAKER_1,Anselm\nGUIDE_SPEAKER_21,Mrs Ottoline\nYES,Yes", texts);

        Write("a/texts.csv", "GUIDE_SPEAKER_21,Ottoline");
        Assert.Contains("expected one text for GUIDE_SPEAKER_21", Assert.Single(Build().Errors).Message);
    }

    [Theory]
    [InlineData("b/texts.csv", "\nYES,Aye", 2, "expected one text for YES")]
    [InlineData("b/texts.csv", "LOOP,again %LOOP%", 1, "LOOP > LOOP")]
    [InlineData("b/tables/t.yaml", "x: 1\ncard: !ref/card c2", 2, "expected a known card, found \"c2\" (nearest: c1)")]
    [InlineData("b/tables/t.yaml", "limit: 2", 1, "$.limit to agree")]
    [InlineData("b/tables/t.yaml", "x: 1\ny: ]", 2, "expected valid YAML")]
    [InlineData("b/tables/t.yaml", "x: 1\nrows:\n- { code: 2, title: Rain, then sun }", 3, "expected a value after \"then sun\"")]
    [InlineData("b/files/same.bin", "other", 1, "expected one source for server/files/same.bin")]
    [InlineData("b/3.txt", "", 1, "nothing to shout")]
    public void A_mistake_is_reported_at_its_line_until_it_is_mended(string path, string text, int line, string message)
    {
        // These sources are correct by themselves and give the cases something to clash with: a
        // second text for YES, a card close to c1, another limit, another source for same.bin.
        Write("a/texts.csv", "YES,Yes");
        Write("a/tables/t.yaml", "limit: 1\nfirst: !is/card c1");
        Write("a/files/same.bin", "first");
        Write(path, text);
        // The result of this first build is ignored on purpose: the second must report the same
        // mistake again, though nothing has changed since.
        Build();

        var error = Assert.Single(Build().Errors);

        Assert.Equal(new Location(Path.GetFullPath(folder.Source(path)), line), error.Location);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_quoted_comma_or_a_one_word_key_inside_braces_is_no_mistake()
    {
        Write("a/texts.csv", "YES,Yes");
        // Quotes keep the comma inside the title. Unquoted, it would end the title and leave "then
        // sun" as a key without a value, which is reported; a single word such as spare is
        // accepted.
        Write("a/tables/t.yaml", "rows:\n- { code: 2, title: \"Rain, then sun\", spare }");
        Assert.Empty(Build().Errors);
    }

    /// <summary>
    /// The steps are created anew for each build, so they cannot remember anything from the one
    /// before.
    /// </summary>
    private BuildResult Build() => folder.Build(new ShoutStep(), new TablesStep(), new TextsStep(), new PlainFilesStep());

    private string Built(string path) => folder.Built(path);

    /// <summary>
    /// Size and lower-case SHA-256, in the order in which the manifest test reads them, so the two
    /// pairs can be compared directly.
    /// </summary>
    private (long, string) Facts(string path)
    {
        var bytes = File.ReadAllBytes(Built(path));
        return (bytes.Length, Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes)));
    }

    private int[] Versions()
    {
        var manifest = JsonNode.Parse(File.ReadAllText(Built("server/manifest.json")))!;
        // Looks only at the first package of the index, which is Shouts in the tests that call
        // this.
        return [.. manifest["index"]![0]!["partitions"]!.AsArray().Select(partition => (int)partition!["version"]!)];
    }

    private void Write(string path, string text) => folder.Write(path, text);

    private sealed class ShoutStep : ContentStep
    {
        /// <summary>
        /// The name of a text file must be a whole number, as it is parsed into the partition. The
        /// shouting is passed as a function, so the build can skip it when the input is unchanged,
        /// and the location tells it where to report a failure.
        /// </summary>
        public override void Declare(ContentPlan plan) => plan.ForEach("*/*.txt", file =>
            plan.Add(Output.Package("Shouts", "/shout.txt", int.Parse(file.Name)), [file], () => Shout(file.Text), file.At()));

        private static byte[] Shout(string text) =>
            text == ""
                ? throw new InvalidOperationException("nothing to shout")
                : System.Text.Encoding.UTF8.GetBytes(text.ToUpperInvariant());
    }
}
