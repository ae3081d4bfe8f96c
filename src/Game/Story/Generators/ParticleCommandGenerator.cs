using Velora.StoryDriver;

namespace App.Story;

/// <summary>Makes the commands for a scene's burst of particles and its weather.</summary>
public static class ParticleCommandGenerator
{
    public enum ParticleSlot
    {
        Action,
        Weather,
        Character,
    }

    public static IEnumerable<INovelCommand> Generate(StorySceneData scene)
    {
        yield return Replace(ParticleSlot.Action, "");
        if (scene.Particle != "")
        {
            yield return Add(ParticleSlot.Action, scene.Particle);
        }

        yield return Replace(ParticleSlot.Weather, scene.Weather);
    }

    /// <summary>An empty id leaves the slot empty.</summary>
    public static ParticleCommand Replace(ParticleSlot slot, string id) => new((int)slot, id, isRemoveOtherParticle: true, "");

    public static ParticleCommand Add(ParticleSlot slot, string id, string layer = "") =>
        new((int)slot, id, isRemoveOtherParticle: false, layer);
}
