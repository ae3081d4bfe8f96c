using System.Text.RegularExpressions;

namespace Velora.Game.Tests;

/// <summary>The sources of the tree, read as text by the tests that keep its directions.</summary>
internal static partial class Sources
{
    public static readonly string Root = FindRoot();

    /// <summary>The types declared at the top of a file, not those nested in others.</summary>
    [GeneratedRegex(@"^(?:(?:public|internal|static|sealed|abstract|partial|readonly|file)\s+)*(?:class|record|struct|enum|interface)\s+(?<name>[A-Z]\w*)", RegexOptions.Multiline)]
    public static partial Regex TopLevelDeclaration();

    /// <summary>A comment or a text, which says nothing of what the code uses.</summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@?\$?""""""[\s\S]*?""""""|@?\$?""(?:\\.|[^""\\\n])*""", RegexOptions.Singleline)]
    public static partial Regex StringOrComment();

    private static string FindRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velora.slnx"))) root = root.Parent!;
        return root.FullName;
    }
}
