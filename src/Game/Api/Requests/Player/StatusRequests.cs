using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the player's full status.</summary>
public sealed class UserStatusRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.UserStatus.Cached()));
}

/// <summary>Loads the player's short status.</summary>
public sealed class UserStatusMinRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.UserStatusMin.Cached()));
}

/// <summary>Loads the player's support identity; the version notice does so without the version check.</summary>
public sealed class UserContactUsRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.SystemError];

    public RequestTask Request(bool isAppVersionUpCheck) =>
        Send(User(UserApi.UserContactUs.Cached()) with { ChecksVersion = isAppVersionUpCheck });
}

/// <summary>Saves the player's nickname.</summary>
public sealed class UserSaveNameRequest : StagedRequest
{
    protected override string[] RecoverableCodes => RefusedText.Profile;

    public RequestTask Request(string name) => Send(User(UserApi.UserSaveName.With(("name", name)), UserApi.UserStatus));
}

/// <summary>Saves the player's profile text.</summary>
public sealed class UserSaveIntroductionRequest : StagedRequest
{
    protected override string[] RecoverableCodes => RefusedText.Profile;

    public RequestTask Request(string introduction) =>
        Send(User(UserApi.UserSaveIntroduction.With(("introduction", introduction)), UserApi.UserStatus));
}

/// <summary>Saves the player's birthday, given as "MMdd".</summary>
public sealed class UserSaveBirthdayRequest : StagedRequest
{
    public RequestTask Request(string birthday) =>
        Send(User(UserApi.UserSaveBirthday.With(("birthday", birthday)), UserApi.BirthdayBonus, UserApi.UserStatus));
}
