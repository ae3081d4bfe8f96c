using System.Text.RegularExpressions;

namespace Velora.Game.Tests;

/// <summary>
/// The features of the game stand in one order, written in docs/architecture.md, and a feature uses only the features below
/// it. A feature is a namespace under <c>App</c> (Events, Story, Home, Shop, ...); each may use the shared layers and move to
/// any feature's screen through that screen's own <c>ChangeScene</c>, and any other use of a feature above it, or beside it
/// in no order, fails with its file and line. The shared layers themselves reach no feature but to move to its screen.
/// </summary>
public sealed partial class LayeringTests
{
    /// <summary>The layers every feature builds on: the answers of the server, the UI kit and the packages of content.</summary>
    private static readonly HashSet<string> Shared = ["Api", "UI", "Packages"];

    /// <summary>The features from the top down: each may use those after it, and none before it.</summary>
    private static readonly string[] Order =
        ["Home", "Debug", "Gacha", "Events", "Minigame", "Social", "StoryResults", "Avatar", "Shop", "Cards", "Collection", "Story"];

    private static bool Below(string from, string to) => Array.IndexOf(Order, from) < Array.IndexOf(Order, to);

    [Fact]
    public void Every_feature_stands_in_the_order_and_the_architecture_names_the_same_order()
    {
        var features = Directory.EnumerateDirectories(Game).Select(Path.GetFileName).Where(name => name is not ("bin" or "obj") && !Shared.Contains(name!));

        Assert.Equal(Order.Order(StringComparer.Ordinal), features.Order(StringComparer.Ordinal));
        Assert.Contains(string.Join(" > ", Order), File.ReadAllText(Path.Combine(Root, "docs", "architecture.md")));
    }

    [Fact]
    public void A_feature_uses_only_the_features_below_it_and_moves_to_any_screen()
    {
        var offences = Scan.Of(Game).Reaches
            .Where(reach => !reach.Navigation && !Shared.Contains(reach.From) && !Shared.Contains(reach.To))
            .Where(reach => !Below(reach.From, reach.To))
            .Select(reach => $"{reach} runs up the order")
            .ToList();

        Assert.True(offences is [], string.Join(Environment.NewLine, offences));
    }

    [Fact]
    public void The_shared_layers_reach_no_feature()
    {
        var offences = Scan.Of(Game).Reaches
            .Where(reach => !reach.Navigation && Shared.Contains(reach.From) && !Shared.Contains(reach.To))
            .Select(reach => reach.ToString())
            .ToList();

        Assert.True(offences is [], string.Join(Environment.NewLine, offences));
    }

    /// <summary>
    /// What a record of the server's answers may not name: what draws, plays or lays out, the localised texts and every widget of
    /// the framework's and the game's UI. A record holds data; a screen turns it into these.
    /// </summary>
    private static readonly string[] RecordsMayNotUse =
    [
        "src/Engine/Drawing", "src/Engine/Nodes", "src/Engine/Controls", "src/Engine/Layout", "src/Engine/Animation",
        "src/Engine/Audio", "src/Engine/Movies", "src/Engine/Web", "src/Framework/UI", "src/Framework/Sound", "src/Game/UI",
    ];

    [Fact]
    public void Records_name_no_texture_no_localised_text_and_nothing_of_the_ui()
    {
        var forbidden = RecordsMayNotUse.SelectMany(folder => Declared(Path.Combine([Root, .. folder.Split('/')]))).ToHashSet();

        var ownTypes = Directory.EnumerateFiles(Path.Combine(Game, "Api"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => AnyDeclaration().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups["name"].Value)
            .ToHashSet();

        var offences = Directory.EnumerateFiles(Path.Combine(Game, "Api", "Records"), "*.cs", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .SelectMany(file =>
            {
                var text = File.ReadAllText(file);
                var members = MembersOf(text).ToHashSet();
                return Uses(text)
                    .Where(use => use.Parts is ["App", "UI", ..]
                        || forbidden.Contains(use.Name) && !ownTypes.Contains(use.Name) && (use.IsTypeOnly || !members.Contains(use.Name)))
                    .Select(use => $"{Relative(file)}:{use.Line}: {use.Name}");
            })
            .ToList();

        Assert.True(offences is [], string.Join(Environment.NewLine, offences));
    }

    [Fact]
    public void A_reach_is_told_from_navigation_from_its_own_types_and_from_members_record_parameters_texts_and_comments_and_through_global_aliases()
    {
        var scan = Scan.Of(new Dictionary<string, string>
        {
            ["Home/MyPage.cs"] = """
                namespace App.Home;
                public sealed class MyPage { }
                public sealed class Guide { }
                """,
            ["Events/EventTop.cs"] = """
                namespace App.Events;
                public sealed class EventTop { }
                public sealed class Row { }
                """,
            ["Shop/ShopTop.cs"] = """
                using App.Events;
                using App.Home;
                using Page = App.Home.MyPage;
                namespace App.Shop;
                // EventTop is where the banner leads; "EventTop" is its name.
                public sealed class ShopTop
                {
                    private Row row = new();
                    private int EventTop => 1;
                    private Guide guide = new();
                    void Back() => MyPage.ChangeScene();
                    void Open() => Home.MyPage.ChangeSceneFromShop(1);
                    void Keep(Events.EventTop top) { }
                    void Also() => App.Home.MyPage.Helper();
                    void Tab() => Page.ChangeScene(Page.FirstTab);
                    public sealed class Guide { }
                }
                """,
            ["GlobalUsings.cs"] = """
                global using Top = App.Events.EventTop;
                """,
            ["Shop/Offer.cs"] = """
                namespace App.Shop;
                public enum Kinds
                {
                    [Flag(1)] MyPage,
                    Events,
                }
                public sealed record Offer(string EventTop, Func<Row, int> Count)
                {
                    string Shown => EventTop;
                    Top Next() => new();
                    Events.EventTop After() => new();
                }
                """,
        });

        Assert.Equal(
        [
            "Shop/ShopTop.cs:1: Shop -> Events (App.Events)",
            "Shop/ShopTop.cs:8: Shop -> Events (Row)",
            "Shop/ShopTop.cs:11: Shop -> Home (MyPage, to its screen)",
            "Shop/ShopTop.cs:12: Shop -> Home (MyPage)",
            "Shop/ShopTop.cs:13: Shop -> Events (EventTop)",
            "Shop/ShopTop.cs:14: Shop -> Home (MyPage)",
            "Shop/ShopTop.cs:15: Shop -> Home (Page, to its screen)",
            "Shop/ShopTop.cs:15: Shop -> Home (Page)",
            "Shop/Offer.cs:7: Shop -> Events (Row)",
            "Shop/Offer.cs:10: Shop -> Events (Top)",
            "Shop/Offer.cs:11: Shop -> Events (EventTop)",
        ], scan.Reaches.Select(reach => reach.ToString()));
    }

    private static readonly string Root = Sources.Root;
    private static readonly string Game = Path.Combine(Root, "src", "Game");

    private static string Relative(string file) => Path.GetRelativePath(Root, file).Replace('\\', '/');

    /// <summary>One use of another feature: where it is, which way it goes, and whether it only moves to a screen.</summary>
    private sealed record Reach(string File, int Line, string From, string To, string Name, bool Navigation)
    {
        public override string ToString() => $"{File}:{Line}: {From} -> {To} ({Name}{(Navigation ? ", to its screen" : "")})";
    }

    /// <summary>The names that a file declares as members, a record's parameters among them: used bare, they are not types.</summary>
    private static IEnumerable<string> MembersOf(string source)
    {
        var code = Sources.StringOrComment().Replace(source, "");
        return MemberDeclaration().Matches(code).Select(match => match.Groups["name"].Value)
            .Concat(RecordParameters().Matches(code).SelectMany(match => ParameterNames(match.Groups["parameters"].Value)));
    }

    /// <summary>The last name of each parameter, split at the commas that stand outside angles, brackets and parentheses.</summary>
    private static IEnumerable<string> ParameterNames(string parameters)
    {
        var (depth, start) = (0, 0);
        for (var at = 0; at <= parameters.Length; at++)
        {
            var c = at < parameters.Length ? parameters[at] : ',';
            depth += c switch { '<' or '(' or '[' => 1, '>' or ')' or ']' => -1, _ => 0 };
            if (c != ',' || depth != 0) continue;

            var parameter = parameters[start..at].Split('=')[0].Trim();
            if (ParameterName().Match(parameter) is { Success: true } name) yield return name.Groups["name"].Value;
            start = at + 1;
        }
    }

    /// <summary>A dotted name used as code at a line, and whether it is a call of a screen's own static <c>ChangeScene</c>.</summary>
    private readonly record struct Use(string[] Parts, int Line, bool Navigation, bool IsTypeOnly)
    {
        public string Name => Parts[0];
    }

    private sealed class Scan
    {
        public required List<Reach> Reaches { get; init; }

        public static Scan Of(string game) => Of(
            Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .ToDictionary(file => Relative(file), File.ReadAllText));

        /// <summary>
        /// Maps each top-level type to the feature that declares it, then resolves each file's uses as the compiler would:
        /// its own feature first (a type nested anywhere in it shadows another feature's of the same name), then the
        /// features it imports, then the one feature that declares the name.
        /// </summary>
        public static Scan Of(IReadOnlyDictionary<string, string> sources)
        {
            var files = sources.Select(source => (path: source.Key, text: source.Value, feature: FeatureOf(source.Value))).ToList();
            var nestedIn = files
                .SelectMany(file => AnyDeclaration().Matches(file.text).Select(match => (name: match.Groups["name"].Value, file.feature)))
                .Where(each => each.feature is not null)
                .ToHashSet();
            var declaredIn = files
                .SelectMany(file => Sources.TopLevelDeclaration().Matches(file.text).Select(match => (name: match.Groups["name"].Value, file.feature)))
                .Where(each => each.feature is not null)
                .GroupBy(each => each.name)
                .ToDictionary(group => group.Key, group => group.Select(each => each.feature!).ToHashSet());
            var globallyImported = files
                .Where(file => file.feature is null)
                .SelectMany(file => GlobalUsing().Matches(file.text).Select(match => match.Groups["feature"].Value))
                .ToHashSet();
            // A global alias of another feature's type reaches it from every file that names the alias, without a using there.
            var globalAliases = files
                .Where(file => file.feature is null)
                .SelectMany(file => Alias().Matches(file.text).Where(match => match.Groups["global"].Success))
                .ToDictionary(match => match.Groups["alias"].Value, match => match.Groups["feature"].Value);

            var membersOf = files
                .GroupBy(file => PartialGroup(file.path))
                .ToDictionary(group => group.Key, group => group
                    .SelectMany(file => MembersOf(file.text))
                    .ToHashSet());

            // A feature's namespace before one of its types is a reach, even where the file has a member of the namespace's name.
            bool ThroughFeature(Use use) => use.Parts is [var ns, var type, ..] && declaredIn.TryGetValue(type, out var those) && those.Contains(ns);

            var reaches = new List<Reach>();
            foreach (var (path, text, feature) in files.Where(file => file.feature is not null))
            {
                var found = new List<Reach>();
                var members = membersOf[PartialGroup(path)];
                var aliases = new Dictionary<string, string>(globalAliases);
                foreach (Match alias in Alias().Matches(text)) aliases[alias.Groups["alias"].Value] = alias.Groups["feature"].Value;
                var directives = Directive().Matches(text).Select(match => LineOf(text, match.Index)).ToHashSet();
                // A member named as a type (Letter Letter) hides the type only where a value could stand.
                var uses = Uses(text)
                    .Where(use => use.Parts is ["App", ..] || use.IsTypeOnly || !members.Contains(use.Name) || ThroughFeature(use))
                    .ToList();
                var imported = uses.Where(use => use.Parts is ["App", _])
                    .Select(use => use.Parts[1])
                    .Concat(globallyImported)
                    .ToHashSet();
                foreach (var use in uses)
                {
                    var (to, name) = use.Parts switch
                    {
                        ["App", var ns, var type, ..] when declaredIn.TryGetValue(type, out var those) && those.Contains(ns) => (ns, type),
                        ["App", var ns, ..] => (ns, "App." + ns),
                        [var ns, var type, ..] when declaredIn.TryGetValue(type, out var those) && those.Contains(ns)
                            && !(declaredIn.TryGetValue(ns, out var own) && own.Contains(feature!)) => (ns, type),
                        [var alias, ..] when aliases.TryGetValue(alias, out var aliased) => (aliased, alias),
                        _ when nestedIn.Contains((use.Name, feature)) => (null, use.Name),
                        _ => (Resolve(use.Name, feature!, imported, declaredIn), use.Name),
                    };
                    if (to is not null && to != feature)
                        found.Add(new Reach(path, use.Line, feature!, to, name, use.Navigation));
                }

                // A using counts, as it also brings in what the scan cannot see (extension methods), unless the file
                // uses it to move to that feature's screens. What a move is given counts as any other use: only plain
                // arguments keep it a move.
                var moves = found.Where(reach => reach.Navigation).ToList();
                reaches.AddRange(found.Where(reach => !directives.Contains(reach.Line) || !moves.Any(move => move.To == reach.To)));
            }

            return new Scan { Reaches = reaches };
        }

        private static int LineOf(string text, int index) => text.AsSpan(0, index).Count('\n') + 1;

        private static string? Resolve(string name, string feature, HashSet<string> imported, Dictionary<string, HashSet<string>> declaredIn)
        {
            if (!declaredIn.TryGetValue(name, out var features) || features.Contains(feature)) return null;
            var visible = features.Where(imported.Contains).ToList();
            return visible is [var only] ? only : features.Count == 1 ? features.Single() : null;
        }

        /// <summary>The files of one class, as <c>Screen.cs</c> and <c>Screen.Layout.cs</c> are: their members are each other's.</summary>
        private static string PartialGroup(string path) =>
            Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileName(path).Split('.')[0]);

        private static string? FeatureOf(string text) =>
            FileNamespace().Match(text) is { Success: true } match ? match.Groups["feature"].Value : null;
    }

    /// <summary>
    /// The names that the code uses as types or namespaces, with their line: comments and texts are blanked first, and a
    /// name reached through a dot counts only when what comes before the dot is a feature's namespace.
    /// </summary>
    private static IEnumerable<Use> Uses(string source)
    {
        var code = Sources.StringOrComment().Replace(source, match => new string(match.Value.Where(c => c == '\n').ToArray()));
        var lineStarts = new List<int> { 0 };
        for (var i = 0; i < code.Length; i++)
            if (code[i] == '\n') lineStarts.Add(i + 1);
        int LineOf(int index)
        {
            var found = lineStarts.BinarySearch(index);
            return found >= 0 ? found + 1 : ~found;
        }

        foreach (Match match in Name().Matches(code))
        {
            var parts = Dotted().Split(match.Groups["chain"].Value);
            var navigation = parts is [_, .., "ChangeScene"];
            yield return new Use(parts, LineOf(match.Index), navigation, parts.Length == 1 && TypePosition().IsMatch(code, match.Index));
        }
    }

    private static IEnumerable<string> Declared(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Sources.TopLevelDeclaration().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups["name"].Value);


    [GeneratedRegex(@"^namespace\s+App\.(?<feature>\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"^(?<global>global\s+)?using\s+(?<alias>\w+)\s*=\s*App\.(?<feature>\w+)\.", RegexOptions.Multiline)]
    private static partial Regex Alias();

    [GeneratedRegex(@"^(?:global\s+)?using\s", RegexOptions.Multiline)]
    private static partial Regex Directive();

    [GeneratedRegex(@"^global\s+using\s+App\.(?<feature>\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();


    /// <summary>
    /// A property, field or method that a class declares, a name after its type and before its body or value; or a member of
    /// an enum, alone on its line.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:(?:public|internal|private|protected|static|readonly|virtual|override|abstract|sealed|required|partial|async|const|event)\s+)*(?:\[[^\]\n]*\]\s*)*(?!(?:new|return|await|yield|throw|else|case|using|var|in|is|as)\b)[A-Za-z_][\w.]*(?:<[^;={}()\n]*>)?[?\[\]]*\s+(?<name>[A-Z]\w*)\s*(?:[{;=(]|=>)|^\s*(?:\[[^\]\n]*\]\s*)*(?<name>[A-Z]\w*)\s*(?:=\s*[^,\n]+)?,?\s*$", RegexOptions.Multiline)]
    private static partial Regex MemberDeclaration();

    /// <summary>The parameters of a record's own constructor, which are its properties: each ends in its name.</summary>
    [GeneratedRegex(@"\brecord\s+(?:class\s+|struct\s+)?[A-Z]\w*(?:<[^>\n]*>)?\s*\((?<parameters>[^;{]*?)\)\s*(?:[:;{]|where\b|$)", RegexOptions.Multiline)]
    private static partial Regex RecordParameters();

    [GeneratedRegex(@"(?<name>[A-Z]\w*)$")]
    private static partial Regex ParameterName();

    [GeneratedRegex(@"^\s*(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|file)\s+)*(?:class|record|struct|enum|interface)\s+(?<name>[A-Z]\w*)", RegexOptions.Multiline)]
    private static partial Regex AnyDeclaration();

    /// <summary>
    /// A dotted name that is not itself reached through a dot and is not a member's own name, which follows its type
    /// (a word that is not a keyword, as in <c>int MyPage</c> or <c>List&lt;Row&gt; Rows</c>).
    /// </summary>
    [GeneratedRegex(@"(?<![.\w])(?<!\b(?!(?:abstract|and|as|async|await|base|case|catch|checked|class|const|default|delegate|do|else|enum|event|explicit|extern|file|finally|fixed|for|foreach|global|goto|if|implicit|in|interface|internal|is|lock|nameof|namespace|new|not|operator|or|out|override|params|partial|private|protected|public|readonly|record|ref|required|return|scoped|sealed|sizeof|stackalloc|static|struct|switch|this|throw|try|typeof|unchecked|unsafe|using|virtual|volatile|when|where|while|with|yield)\b)[A-Za-z_]\w*[?\[\]>]*\s+)(?<chain>[A-Z]\w*(?:\s*\.\s*\w+)*)(?!\s*=[^=>])")]
    private static partial Regex Name();

    /// <summary>Where only a type can stand: after <c>new</c>, <c>is</c>, <c>as</c> or an opening angle, or before a name or a closing angle.</summary>
    [GeneratedRegex(@"\G[A-Z]\w*(?:\??\s+[A-Za-z_@]|\s*[>\]])|(?<=(?:\bnew|\bis|\bas|typeof\(|<)\s*)\G")]
    private static partial Regex TypePosition();

    [GeneratedRegex(@"\s*\.\s*")]
    private static partial Regex Dotted();

}
