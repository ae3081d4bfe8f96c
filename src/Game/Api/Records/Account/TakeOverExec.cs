namespace App.Api;

/// <summary>Whether a transfer was carried out (1).</summary>
public sealed class TakeOverExec
{
    public int Flg { get; init; }
    public string Message { get; init; } = "";
}
