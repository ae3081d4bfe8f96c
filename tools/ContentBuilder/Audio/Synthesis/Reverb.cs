namespace Velora.ContentBuilder;

/// <summary>The sound of a small hall: damped echoes side by side, then smeared.</summary>
public static class Reverb
{
    /// <summary>How long the hall takes to fall silent.</summary>
    public const double TailSeconds = 2;

    private const float EchoFeedback = 0.8f;
    private const float EchoBrightness = 0.6f;
    private const float SmearFeedback = 0.5f;

    // In samples; primes, so that the echoes never line up into a pitch.
    private static readonly int[] EchoDelays = [661, 773, 887, 1013, 1123];
    private static readonly int[] SmearDelays = [251, 113, 37];

    public static void AddTo(float[] samples, float amount)
    {
        var hall = new float[samples.Length];
        foreach (var delay in EchoDelays) Echo(samples, hall, delay);
        foreach (var delay in SmearDelays) Smear(hall, delay);

        var gain = amount / EchoDelays.Length;
        for (var i = 0; i < samples.Length; i++) samples[i] += hall[i] * gain;
    }

    private static void Echo(float[] dry, float[] hall, int delay)
    {
        var line = new float[delay];
        float dulled = 0;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var echo = ref line[i % delay];
            hall[i] += echo;
            dulled += (echo - dulled) * EchoBrightness;
            echo = dry[i] + dulled * EchoFeedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed * SmearFeedback;
            samples[i] = delayed - line[i % delay] * SmearFeedback;
        }
    }
}
