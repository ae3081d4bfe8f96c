using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

using Velora.Playtest;

namespace Velora.Game.Tests;

internal static class SideBySide
{
    /// <summary>The tests play their games side by side in this one process, from before the first test begins.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The test process is the program that plays these games.")]
    internal static void Begin() => Playthrough.PlaysSideBySide = true;
}
