namespace Velora.Core;

/// <summary>Keeps the stamina-full notice in step with what each user answer says, once the tutorial is over.</summary>
public static class HookHttpRequest
{
    public static void HookResponse(Response response)
    {
        if (response is { IsMasterApi: false, IsInTutorial: false, IsSucceded: true })
        {
            StaminaMaxScheduler.SetSchedule(response.StaminaMaxSchedule);
        }
    }
}
