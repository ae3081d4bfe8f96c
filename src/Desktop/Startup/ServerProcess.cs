using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Velora.Desktop;

/// <summary>
/// The local server in a process of its own, so that the game's process carries none of its libraries, code or heap. It starts while
/// the window opens and the game is put together, and only the access point waits for it. It ends with the game, also when the game
/// is killed: it stops when its standard input ends, and only the game holds the other end. It keeps its port from one start to the
/// next when it can, since the masters that the game saved name it.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private const string Program = "Velora.LocalServer.dll";
    private static readonly TimeSpan TimeToStop = TimeSpan.FromSeconds(10);

    /// <summary>How often a server that stopped by itself as the game played is started again.</summary>
    private const int MostRestarts = 3;

    private readonly ProcessStartInfo start;
    private readonly Task<string> accessPoint;
    private readonly StringBuilder startErrors = new();
    private Process process;
    private bool started;
    private bool isEnding;
    private int restarts;

    /// <param name="dataFolder">Where the server keeps its players.</param>
    /// <param name="samplePlayer">What a new account starts as.</param>
    public ServerProcess(string dataFolder, string samplePlayer)
    {
        start = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, Program), "--attached", "--port", "0", "--keep-port"])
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

        process = Launch();
        accessPoint = Task.Run(ReadAccessPoint);
    }

    /// <summary>The process that answers now, which is another one after a restart.</summary>
    internal int ProcessId => process.Id;

    /// <summary>Waits for the start, and throws why the server could not start.</summary>
    public string AccessPointUrl => accessPoint.GetAwaiter().GetResult();

    /// <summary>Lets the server stop by itself, as it does after a kill, and ends it if it takes too long.</summary>
    public void Dispose()
    {
        Task.WaitAny(accessPoint);
        Process last;
        lock (startErrors) (isEnding, last) = (true, process);
        last.StandardInput.Close();
        if (!last.WaitForExit(TimeToStop))
        {
            last.Kill(entireProcessTree: true);
        }

        last.Dispose();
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

        WatchForAnEnd(process, new Uri(line).Port);
        return line;
    }

    private Process Launch()
    {
        var launched = new Process { StartInfo = start };
        launched.ErrorDataReceived += (_, line) => Forward(line.Data);
        launched.Start();
        launched.BeginErrorReadLine();
        return launched;
    }

    /// <summary>
    /// A server that stops by itself while the game plays, killed or crashed, is started again at the same access point, with the same
    /// data; without it every request of the game would fail until the game was started again.
    /// </summary>
    private void WatchForAnEnd(Process watched, int port)
    {
        watched.Exited += (_, _) =>
        {
            lock (startErrors)
            {
                if (isEnding || restarts == MostRestarts) return;

                restarts++;
                Console.Error.WriteLine($"The local server stopped with status {watched.ExitCode}; it is started again.");
                start.ArgumentList[start.ArgumentList.IndexOf("--port") + 1] = port.ToString(CultureInfo.InvariantCulture);
                process = Launch();
                var restarted = process;
                Task.Run(() =>
                {
                    if (restarted.StandardOutput.ReadLine() is { Length: > 0 }) WatchForAnEnd(restarted, port);
                });
            }
        };
        watched.EnableRaisingEvents = true;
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
