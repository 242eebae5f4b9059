namespace Ashcamp.Engine.Platform;

public interface IRandom
{
    /// <summary>A uniform integer r with a ≤ r &lt; b; a itself, without drawing, when b ≤ a + 1.</summary>
    int Range(int a, int b);
}
