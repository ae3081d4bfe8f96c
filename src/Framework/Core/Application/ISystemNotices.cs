namespace Velora.Core;

/// <summary>The notices with which the application root interrupts the game. Each leads back to the title.</summary>
public interface ISystemNotices
{
    void ShowMaintenanceNotice(string? title, string? message);

    void ShowVersionUpdateNotice(string storeUrl, string minimumOsVersion);

    void ShowResourceUpdateNotice();
}
