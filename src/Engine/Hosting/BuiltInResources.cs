namespace Velora.Engine;

/// <summary>Finds the resources that the build ships with the game.</summary>
public static class BuiltInResources
{
    /// <summary>The nearest content/builtin at or above the program.</summary>
    public static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var builtIn = Path.Combine(folder.FullName, "content", "builtin");
            if (Directory.Exists(builtIn))
            {
                return builtIn;
            }
        }

        throw new DirectoryNotFoundException("The game's content is not built. Run 'dotnet build' first.");
    }
}
