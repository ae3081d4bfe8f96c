/*
 * xUnit builds one instance per test, so each starts with a new host, disposed at its end.
 */
using App.Api;

namespace Velora.Game.Tests;

/// <summary>Gives each test a <see cref="ConnectedHost"/>.</summary>
public abstract class ConnectedTest : IDisposable
{
    protected ConnectedHost Game { get; } = new();

    protected static ApiRequestManager Api => ApiRequestManager.Instance;

    public void Dispose() => Game.Dispose();
}
