using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Velora.Desktop;

/// <summary>
/// The local server in a process of its own, so that the game's process carries none of its libraries, code or heap. It starts while
/// the window opens and the game is put together, and only the access point waits for it. It ends with the game, also when the game
/// is killed: it stops when its standard input ends, and only the game holds the other end.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private const string Program = "Velora.LocalServer.dll";
    private static readonly TimeSpan TimeToStop = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly Task<string> accessPoint;
    private readonly StringBuilder startErrors = new();
    private bool started;

    /// <param name="dataFolder">Where the server keeps its players.</param>
    /// <param name="samplePlayer">What a new account starts as.</param>
    public ServerProcess(string dataFolder, string samplePlayer)
    {
        var start = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, Program), "--attached", "--port", "0"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add("--player");
        start.ArgumentList.Add(samplePlayer);

        process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, line) => Forward(line.Data);
        process.Start();
        process.BeginErrorReadLine();
        accessPoint = Task.Run(ReadAccessPoint);
    }

    /// <summary>Waits for the start, and throws why the server could not start.</summary>
    public string AccessPointUrl => accessPoint.GetAwaiter().GetResult();

    /// <summary>Lets the server stop by itself, as it does after a kill, and ends it if it takes too long.</summary>
    public void Dispose()
    {
        Task.WaitAny(accessPoint);
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeToStop))
        {
            process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }

    // The server's one line of output is its access point; the end of its output before that line is its end.
    private string ReadAccessPoint()
    {
        if (process.StandardOutput.ReadLine() is { Length: > 0 } line) return Started(line);

        process.WaitForExit();
        lock (startErrors)
        {
            var reason = startErrors.ToString().Trim();
            throw new StartupException(reason.Length > 0 ? reason : $"The local server stopped as it started, with status {process.ExitCode}.");
        }
    }

    private string Started(string line)
    {
        lock (startErrors)
        {
            started = true;
            if (startErrors.Length > 0) Console.Error.Write(startErrors.ToString());
        }

        return line;
    }

    /// <summary>What the server writes to its error stream is the game's too, once it has started; before, it is why it did not.</summary>
    private void Forward(string? line)
    {
        if (line is null) return;

        lock (startErrors)
        {
            if (started)
            {
                Console.Error.WriteLine(line);
                return;
            }

            startErrors.AppendLine(line);
        }
    }

    /// <summary>The host that runs this program runs the server too, wherever it is installed.</summary>
    private static string DotnetHost()
    {
        var name = OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
        if (Path.GetFileName(Environment.ProcessPath) == name) return Environment.ProcessPath!;

        // The shared runtime lies in ROOT/shared/Microsoft.NETCore.App/VERSION/.
        return Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", name));
    }
}
