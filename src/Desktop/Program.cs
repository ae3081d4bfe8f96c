using Velora.Desktop;

try
{
    if (LaunchOptions.Parse(args) is { } options)
    {
        DesktopGame.Play(options);
    }

    return 0;
}
catch (StartupException problem)
{
    Console.Error.WriteLine(problem.Message.ReplaceLineEndings(" "));
    return 1;
}
