namespace Ashcamp.Tests.Desktop;

/// <summary>
/// Python's <c>random</c> for a small integer seed: the same Mersenne Twister, seeded the same way, and
/// <c>randrange(n)</c> drawn the same way, so a recipe written in Python replays here byte for byte.
/// </summary>
public sealed class PythonRandom
{
    private const int N = 624, M = 397;
    private readonly uint[] mt = new uint[N];
    private int index = N;

    /// <summary>As <c>random.seed(seed)</c>.</summary>
    public PythonRandom(uint seed)
    {
        // init_by_array with the seed's one 32-bit word.
        Init(19650218u);
        int i = 1;
        for (int k = N; k > 0; k--)
        {
            mt[i] = (mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1664525u)) + seed;
            if (++i >= N) { mt[0] = mt[N - 1]; i = 1; }
        }
        for (int k = N - 1; k > 0; k--)
        {
            mt[i] = (mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1566083941u)) - (uint)i;
            if (++i >= N) { mt[0] = mt[N - 1]; i = 1; }
        }
        mt[0] = 0x80000000u;
    }

    /// <summary>As <c>random.randrange(n)</c>: 0 &lt;= r &lt; n, by rejection over the fewest bits that hold n.</summary>
    public int RandRange(int n)
    {
        int bits = 32 - int.LeadingZeroCount(n);
        uint r;
        do r = Next() >> (32 - bits);
        while (r >= (uint)n);
        return (int)r;
    }

    /// <summary>The recipe's damage: twenty times <c>b[randrange(len(b))] = randrange(256)</c>.</summary>
    public static byte[] Damaged(byte[] bytes, uint seed, int changes = 20)
    {
        var random = new PythonRandom(seed);
        var b = (byte[])bytes.Clone();
        for (int i = 0; i < changes; i++)
        {
            // Python takes the value before the place it goes to.
            byte value = (byte)random.RandRange(256);
            b[random.RandRange(b.Length)] = value;
        }
        return b;
    }

    private void Init(uint s)
    {
        mt[0] = s;
        for (int i = 1; i < N; i++) mt[i] = 1812433253u * (mt[i - 1] ^ (mt[i - 1] >> 30)) + (uint)i;
    }

    private uint Next()
    {
        if (index >= N)
        {
            for (int k = 0; k < N; k++)
            {
                uint y = (mt[k] & 0x80000000u) | (mt[(k + 1) % N] & 0x7fffffffu);
                mt[k] = mt[(k + M) % N] ^ (y >> 1) ^ ((y & 1) != 0 ? 0x9908b0dfu : 0u);
            }
            index = 0;
        }
        uint x = mt[index++];
        x ^= x >> 11;
        x ^= (x << 7) & 0x9d2c5680u;
        x ^= (x << 15) & 0xefc60000u;
        x ^= x >> 18;
        return x;
    }
}
