namespace App.Api;

/// <summary>A prepared run of any kind of mini game.</summary>
public interface IMinigameExecRequest
{
    bool IsSucceeded { get; }

    RequestTask Request();
}
