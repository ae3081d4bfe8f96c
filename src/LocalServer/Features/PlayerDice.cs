namespace Velora.LocalServer;

/// <summary>
/// A player's own dice. A transaction that throws them goes on from the player's count of throws, which is saved with it or undone
/// with it, so that the same requests bring the same chances however often the server was stopped and started in between.
/// </summary>
internal sealed class PlayerDice(int worldSeed, Player player) : Random
{
    private const int Spread = 1_000_003;

    private Random? dice;

    private Random Dice => dice ??= new Random(NextSeed());

    public override int Next() => Dice.Next();

    public override int Next(int maxValue) => Dice.Next(maxValue);

    public override int Next(int minValue, int maxValue) => Dice.Next(minValue, maxValue);

    public override long NextInt64() => Dice.NextInt64();

    public override long NextInt64(long maxValue) => Dice.NextInt64(maxValue);

    public override long NextInt64(long minValue, long maxValue) => Dice.NextInt64(minValue, maxValue);

    public override double NextDouble() => Dice.NextDouble();

    public override float NextSingle() => Dice.NextSingle();

    public override void NextBytes(byte[] buffer) => Dice.NextBytes(buffer);

    public override void NextBytes(Span<byte> buffer) => Dice.NextBytes(buffer);

    protected override double Sample() => Dice.NextDouble();

    private int NextSeed()
    {
        var throws = player.State<DiceThrows>();
        throws.Count++;
        return unchecked((((worldSeed * Spread) + (int)player.Id) * Spread) + (int)throws.Count);
    }
}
