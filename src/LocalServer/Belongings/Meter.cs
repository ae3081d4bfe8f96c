namespace Velora.LocalServer;

/// <summary>An amount that comes back by itself, one point an interval, up to a limit that gifts may exceed.</summary>
public sealed class Meter
{
    public int Value { get; set; }

    /// <summary>When the point now on its way began; 0 while the meter is full.</summary>
    public long RecoveringSince { get; set; }

    public void Recover(long now, int limit, int interval)
    {
        if (Value < limit)
        {
            if (RecoveringSince == 0) RecoveringSince = now;
            var points = Math.Clamp((now - RecoveringSince) / interval, 0, limit - Value);
            Value += (int)points;
            RecoveringSince += points * interval;
        }

        if (Value >= limit) RecoveringSince = 0;
    }

    public long SecondsUntilFull(long now, int limit, int interval) =>
        Value >= limit ? 0 : RecoveringSince + (limit - Value) * interval - now;
}
