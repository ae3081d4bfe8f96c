namespace Velora.Playtest;

/// <summary>What the game's thread spent on one frame besides the clock's time.</summary>
/// <param name="CpuMs">The time that the thread ran for the frame itself, which a busy machine lengthens less than the clock.</param>
/// <param name="AllocatedKb">Managed memory that the thread allocated.</param>
/// <param name="Jitted">Methods that the thread compiled.</param>
/// <param name="Collections">Collections of each generation, from the youngest.</param>
internal readonly record struct FrameCost(double CpuMs, long AllocatedKb, int Jitted, int[] Collections)
{
    public string CollectionsText => string.Join('/', Collections);
}
