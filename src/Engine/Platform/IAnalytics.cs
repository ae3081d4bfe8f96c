namespace Velora.Engine;

/// <summary>The service that counts named events.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
}
