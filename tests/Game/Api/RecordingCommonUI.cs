using System.Reflection;
using Velora.Http;
using Velora.UI;

namespace Velora.Game.Tests;

/// <summary>Stands in for <see cref="ICommonUIManager"/> and notes what it was asked to show.</summary>
public class RecordingCommonUI : DispatchProxy
{
    /// <summary>Each notice as its operation's name followed by its texts, such as "ShowUncachedNetworkErrorNotice -2".</summary>
    public List<string> Notices { get; } = [];

    public WWWClient? WaitingForRetry { get; private set; }

    public bool IsConnecting { get; private set; }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name;
        if (name.EndsWith("ConnectingDisplay")) IsConnecting = name.StartsWith("Show");
        if (name.EndsWith("Notice")) Notices.Add(string.Join(' ', [name, .. args!.OfType<string>()]));
        if (args is [WWWClient client]) WaitingForRetry = client;
        return null;
    }
}
