using System.Security.Cryptography;

namespace Velora.LocalServer;

/// <summary>The id by which a player finds their account from another device. Unlike the friend code, nobody else sees it.</summary>
public sealed class TransferId
{
    public string Value { get; set; } = "";
}

/// <summary>Moving an account to another device by its transfer id and password.</summary>
internal static class TransferEndpoints
{
    private const string BonusPresentCd = "transfer_password_bonus";
    private const string NoSuchAccount = "That ID and password do not match any account.";
    private const int IdLength = 10;

    // Without the letters and digits that are easily taken for each other.
    private const string IdAlphabet = "ACDEFHJKLMNPRTUVWXY3479";

    [UserAction("takeover/reserve")]
    public static object Reserve(ActionContext context)
    {
        var id = context.State<TransferId>();
        if (id.Value == "") id.Value = RandomNumberGenerator.GetString(IdAlphabet, IdLength);

        return new { TakeOverId = id.Value, PasswordFlg = context.State<TransferPassword>().IsSet() };
    }

    /// <summary>The message of a refusal is a text key of the client.</summary>
    [UserAction("takeover/save")]
    public static object Save(ActionContext context)
    {
        var (id, password) = (context.Params.Text("take_over_id"), context.Params.Text("password"));
        if (id == "" || id != context.State<TransferId>().Value) throw Refusal.BadParameter("That is not this account's transfer id.");

        if (password.Length is < 4 or > 8 || !password.All(char.IsAsciiLetterOrDigit))
        {
            return new { Flg = false, Message = "TAKE_OVER_SETTING_REGIST_ERROR_MODAL_MESSAGE_ILLEGAL" };
        }

        if (password != context.Params.Text("password_confirm"))
        {
            return new { Flg = false, Message = "TAKE_OVER_SETTING_REGIST_ERROR_MODAL_MESSAGE_UNMATCH" };
        }

        var stored = context.State<TransferPassword>();
        string[] presents = stored.IsSet() ? [] : [BonusPresentCd];
        stored.Set(context, password);
        foreach (var presentCd in presents) context.State<PresentBox>().Add(presentCd, context.Now);

        return new { Flg = true, PresentList = presents.Select(presentCd => new { PresentItemCd = presentCd }) };
    }

    [UserAction("takeover/confirm")]
    public static object Confirm(ActionContext context)
    {
        var (account, wait) = FindAccount(context);
        return account is null ? NotFound(wait) : new { Flg = true, account.State<Profile>().Nickname };
    }

    [UserAction("takeover/exec")]
    public static object Execute(ActionContext context)
    {
        var (account, wait) = FindAccount(context);
        if (account is null) return NotFound(wait);

        context.Players.MoveDevice(context.Player, account, context.Now);
        return new { Flg = true };
    }

    /// <returns>The account, or none and, when the guess was turned away unchecked, how long to wait before the next.</returns>
    private static (Player? Account, TimeSpan? Wait) FindAccount(ActionContext context)
    {
        var (id, password) = (context.Params.Text("take_over_id").Trim().ToUpperInvariant(), context.Params.Text("password"));
        var holder = context.Players.All().FirstOrDefault(player => player.State<TransferId>().Value == id);
        return holder?.State<TransferPassword>().Matches(context, password) switch
        {
            true => (holder, null),
            null when holder is not null => (null, holder.State<TransferPassword>().WaitAfterTurnedAway(context)),
            _ => (null, null),
        };
    }

    private static object NotFound(TimeSpan? wait) => new { Flg = false, Message = wait is { } left ? TooManyGuesses(left) : NoSuchAccount };

    /// <summary>Tells the owner when they may try again, in whole seconds, or minutes past two of them.</summary>
    private static string TooManyGuesses(TimeSpan wait)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
        var when = seconds > 120 ? $"{(seconds + 59) / 60} minutes" : seconds == 1 ? "a second" : $"{seconds} seconds";
        return $"That account has been tried with too many wrong passwords. Wait {when} and try again.";
    }
}
