namespace Velora.Engine;

/// <summary>The service that collects failures which did not end the program.</summary>
public interface ICrashReporter
{
    void AddBreadcrumb(string line);

    void ReportNonFatal(string message);
}
