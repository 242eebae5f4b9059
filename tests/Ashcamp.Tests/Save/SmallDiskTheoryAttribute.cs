namespace Ashcamp.Tests.Save;

/// <summary>A theory that needs to mount a small tmpfs: skipped, saying why, where mounting is not allowed.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public const string Why = "Cannot mount a tmpfs here (needs root and a system that allows it): the full-disk cases need one.";

    public SmallDiskTheoryAttribute()
    {
        if (!SmallDisk.CanMount) Skip = Why;
    }
}
