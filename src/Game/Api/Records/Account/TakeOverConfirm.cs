namespace App.Api;

/// <summary>Whether a transfer may go ahead (1), and whose account it would bring.</summary>
public sealed class TakeOverConfirm
{
    public int Flg { get; init; }
    public string Message { get; init; } = "";
    public string Nickname { get; init; } = "";
}
