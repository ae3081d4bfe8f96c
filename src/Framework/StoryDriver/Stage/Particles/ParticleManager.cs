namespace Velora.StoryDriver;

/// <summary>Puts particle effects under two cameras, one behind the characters and one in front, which are off while unused.</summary>
public sealed class ParticleManager(ParticleInfoList particleInfoList) : IParticleManager
{
    private readonly List<Placed> instances = [];

    public enum CameraType
    {
        Ortho,

        /// <summary>The particles are spread in depth.</summary>
        Perspective,
    }

    public Node BackCamera { get; } = new Node().Named("BackParticles").Hidden();

    public Node FrontCamera { get; } = new Node().Named("FrontParticles").Hidden();

    public void Add(int slot, string key, Vector3? pos = null)
    {
        var info = particleInfoList.ParticleList.FirstOrDefault(info => info.Key == key);
        if (info is null || instances.Exists(entry => entry.Slot == slot && entry.Instance.Name == key))
        {
            return;
        }

        Create(info.FrontObject, FrontCamera);
        Create(info.BackObject, BackCamera);
        SwitchCameras();

        void Create(ParticleStyle[]? styles, Node camera)
        {
            if (styles is not null)
            {
                var instance = new Node { Name = key, Position = pos?.AsVector2() ?? Vector2.Zero };
                camera.Add(instance.Holding(styles.Select(style => new ParticleEmitter(style, info.Type == CameraType.Perspective))));
                instances.Add(new Placed(slot, instance));
            }
        }
    }

    public void RemoveAll(int slot) => Remove(slot, _ => true);

    public void RemoveTargetId(int slot, string key) => Remove(slot, name => name == key);

    public void RemoveTargetOtherId(int slot, string key) => Remove(slot, name => name != key);

    private void Remove(int slot, Func<string, bool> isMeant)
    {
        var inSlot = instances.FindAll(entry => slot == IParticleManager.AllSlots || slot == entry.Slot);
        foreach (var entry in inSlot.Where(entry => isMeant(entry.Instance.Name)))
        {
            entry.Instance.Destroy();
            instances.Remove(entry);
        }

        SwitchCameras();
    }

    private void SwitchCameras() => BackCamera.Active = FrontCamera.Active = instances.Count > 0;

    /// <summary>A class, not a tuple: ahead-of-time code holds list code for no tuple of a number, and the first particles of a story
    /// would compile it.</summary>
    private sealed record Placed(int Slot, Node Instance);
}
