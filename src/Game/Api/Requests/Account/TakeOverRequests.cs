namespace App.Api;

/// <summary>Checks a transfer id and password.</summary>
public sealed class TakeOverConfirmRequest : StagedRequest
{
    public RequestTask Request(string takeOverId, string password) =>
        Send(User(UserApi.TakeoverConfirm.With(("take_over_id", takeOverId), ("password", password))));
}

/// <summary>Moves an account to this device.</summary>
public sealed class TakeOverExecRequest : StagedRequest
{
    public RequestTask Request(string takeOverId, string password) =>
        Send(User(UserApi.TakeoverExec.With(("take_over_id", takeOverId), ("password", password))));
}

/// <summary>Loads the player's transfer id.</summary>
public sealed class TakeOverReserveRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.TakeoverReserve.Cached()));
}

/// <summary>Registers the player's transfer password.</summary>
public sealed class TakeOverSaveRequest : StagedRequest
{
    public RequestTask Request(string takeOverId, string password, string passwordConfirm) => Send(User(
        UserApi.TakeoverSave.With(("take_over_id", takeOverId), ("password", password), ("password_confirm", passwordConfirm)),
        UserApi.TakeoverReserve, UserApi.PresentList));
}
