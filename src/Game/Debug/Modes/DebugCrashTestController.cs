/*
 * Offers two buttons whose handlers let an exception escape, one thrown directly and one from a
 * null reference.
 */
using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Fails on purpose, to show that failures reach the crash reporter.</summary>
public sealed class DebugCrashTestController : Node
{
    public DebugCrashTestController() => Add(new Column(Space.M)
    {
        Buttons(Command("Throw an exception", TestCrash), Command("Use a missing object", TestNullError)),
        Note("Both are left unhandled, and end in the log and the crash report."),
    });

    private static void TestCrash() => throw new InvalidOperationException("TestException. Please ignore.");

    /// <summary>
    /// No child is given this name, so the search yields null and reading Name throws before
    /// anything is logged.
    /// </summary>
    private void TestNullError() => Log.Info(Children.FirstOrDefault(node => node.Name == "TestNullError. Please ignore.")!.Name);
}
