namespace Velora.StoryDriver;

/// <summary>Runs particle effects in numbered slots, so that one group can be replaced without touching the others.</summary>
public interface IParticleManager
{
    /// <summary>In a removal, stands for every slot.</summary>
    const int AllSlots = -1;

    /// <summary>Does nothing for an unknown key, or one that the slot already holds.</summary>
    void Add(int slot, string key, Vector3? pos = null);

    void RemoveAll(int slot);

    void RemoveTargetId(int slot, string key);

    void RemoveTargetOtherId(int slot, string key);
}
