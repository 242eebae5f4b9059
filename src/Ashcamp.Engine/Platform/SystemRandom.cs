/*
 * Draws from a up to b - 1, repeatably when given a seed; a range of one value or none returns a
 * without using up a draw.
 */
namespace Ashcamp.Engine.Platform;

public sealed class SystemRandom : IRandom
{
    private readonly Random random;

    public SystemRandom(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    public int Range(int a, int b) => b <= a + 1 ? a : random.Next(a, b);
}
