/*
 * Steps one emitter of drifting, spinning puffs for a second, paints the screen and samples pixels
 * inside, beside and away from where the puffs must be.
 */
namespace Velora.Engine.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Turned_puffs_are_drawn_whole_wherever_they_have_drifted_and_nothing_beyond_them()
    {
        // Two puffs from one place, half a second apart, drifting right: after a second they are 200 units apart.
        var style = new ParticleStyle
        {
            Shape = ParticleShape.Puff,
            Burst = 2,
            BurstSeconds = 1,
            X = [-300, -300],
            Y = [100, 100],
            SpeedX = [400, 400],
            Life = [3, 3],
            Size = [160, 160],
            Spin = [90, 90],
            Fade = 0.01f,
        };
        rig.Add(new ParticleEmitter(style).Sized(Screen.Width, Screen.Height));
        rig.Step(Clock.FramesPerSecond);

        var screen = Texture.Paint(Screen.Width, Screen.Height, rig.Host.Draw);
        // The puff born at 0 s has gone -300 + 400 = 100, the one born at 0.5 s -300 + 200 = -100.
        // Each is 160 across, so samples 40 from a centre lie well inside it.
        foreach (var centre in new[] { 375 - 100, 375 + 100 })
        {
            Assert.All([0, -40, 40], offset => Assert.InRange(screen.GetPixel(centre + offset, 667 - 100).R, 0.3, 1));
            Assert.InRange(screen.GetPixel(centre, 667 - 100 - 40).R, 0.3, 1);
        }

        // Their birthplace at -300 is empty again.
        Assert.Equal(Color.Black, screen.GetPixel(375 - 300, 667 - 100));
        Assert.Equal(Color.Black, screen.GetPixel(375, 667 - 300));
    }
}
