namespace App.Minigame;

/// <summary>Keeps the stamina-full notice in step with what each user answer says, once the tutorial is over.</summary>
public sealed class HookHttpRequest : IResponseHook
{
    public void HookResponse(Response response)
    {
        if (response is { IsMasterApi: false, IsInTutorial: false, IsSucceded: true })
        {
            StaminaMaxScheduler.SetSchedule(response.StaminaMaxSchedule);
        }
    }
}
