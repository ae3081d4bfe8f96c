using Velora.StoryDriver;

namespace App.StoryResults;

/// <summary>A panel that tells what an outfit brings; it fades in when its tab is chosen.</summary>
public abstract class ResultInfo : Node
{
    public const float FadeTime = 0.5f;

    private TaskHandle? fade;

    public void Show()
    {
        Alpha = 0;
        Active = true;
        fade?.Stop();
        fade = StartTask(FadeIn());
    }

    public void Hide()
    {
        fade?.Stop();
        Alpha = 0;
        Active = false;
    }

    private IEnumerator FadeIn()
    {
        var duration = new DurationFunction(FadeTime);
        while (!duration.IsFinished)
        {
            duration.Update(Time.DeltaTime);
            Alpha = duration.Value;
            yield return null;
        }
    }
}
