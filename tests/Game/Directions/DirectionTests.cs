using System.Text.RegularExpressions;

namespace Velora.Game.Tests;

/// <summary>
/// Which way the game's folders may depend on each other, read from the sources: data knows nothing of the screens that
/// show it, and the UI kit nothing of the screens built from it. A break names the file and the types it reaches for.
/// </summary>
public sealed partial class DirectionTests
{
    private static readonly string Game = Path.Combine(Sources.Root, "src", "Game");

    [Fact]
    public void Records_and_masters_reference_no_screen_and_no_action_runner()
    {
        var screens = TopLevelTypes(Folders(except: "Api"))
            .Where(name => ScreenName().IsMatch(name) || name == "ActionRunner")
            .ToHashSet();

        var offences = Offences(Path.Combine(Game, "Api", "Records"), screens);

        Assert.True(offences is [], Listed(offences));
    }

    [Fact]
    public void The_ui_kit_references_nothing_of_home()
    {
        var home = TopLevelTypes([Path.Combine(Game, "Home")]).ToHashSet();

        var offences = Offences(Path.Combine(Game, "UI"), home, forbiddenNamespace: "App.Home");

        Assert.True(offences is [], Listed(offences));
    }

    [Fact]
    public void A_reference_is_found_and_a_member_or_text_of_the_same_name_is_not()
    {
        var forbidden = new HashSet<string> { "MyPageSceneController", "TitleScene" };

        Assert.Equal(["MyPageSceneController"], Referenced("""
            // TitleScene is where a refusal leads.
            public const string TitleScene = "TitleScene";
            var name = SceneConst.Name.TitleScene;
            MyPageSceneController.ChangeScene();
            """, forbidden));
    }

    /// <summary>Each file under the folder with the forbidden types it names, as "file: A, B".</summary>
    private static List<string> Offences(string folder, IReadOnlySet<string> forbidden, string? forbiddenNamespace = null) =>
    [
        .. Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => (file, text: File.ReadAllText(file)))
            .Select(each => (each.file, names: Referenced(each.text, forbidden)
                .Concat(forbiddenNamespace is not null && each.text.Contains(forbiddenNamespace + ".", StringComparison.Ordinal) ? [forbiddenNamespace] : [])
                .ToList()))
            .Where(each => each.names.Count > 0)
            .Select(each => $"{Path.GetRelativePath(Sources.Root, each.file)}: {string.Join(", ", each.names)}"),
    ];

    /// <summary>The forbidden names that the code uses as types: comments, texts and members reached through a dot are not.</summary>
    private static List<string> Referenced(string source, IReadOnlySet<string> forbidden)
    {
        var code = Sources.StringOrComment().Replace(source, "");
        return [.. Identifier().Matches(code).Select(match => match.Value).Where(forbidden.Contains).Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>The types declared at the top of the files in the folders, not those nested in others.</summary>
    private static IEnumerable<string> TopLevelTypes(IEnumerable<string> folders) =>
        folders
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => Sources.TopLevelDeclaration().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups["name"].Value);

    private static IEnumerable<string> Folders(string except) =>
        Directory.EnumerateDirectories(Game).Where(folder => Path.GetFileName(folder) != except);

    private static string Listed(List<string> offences) => string.Join(Environment.NewLine, offences);



    [GeneratedRegex(@"(?:Controller|Scene|Modal|Popup|Screen)$")]
    private static partial Regex ScreenName();

    [GeneratedRegex(@"(?<![.\w])(?<!const\s+\w+\s+)[A-Z]\w*")]
    private static partial Regex Identifier();

}
