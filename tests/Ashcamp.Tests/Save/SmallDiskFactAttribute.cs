namespace Ashcamp.Tests.Save;

/// <summary>A test that needs to mount a small tmpfs: skipped, saying why, where mounting is not allowed.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount) Skip = SmallDiskTheoryAttribute.Why;
    }
}
