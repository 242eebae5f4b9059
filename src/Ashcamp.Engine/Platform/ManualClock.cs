namespace Ashcamp.Engine.Platform;

/// <summary>A clock that moves only when told to; the host advances it with every frame.</summary>
public sealed class ManualClock : IClock
{
    private DateTime now;

    public ManualClock(DateTime start) => Now = start;

    public DateTime Now
    {
        get => now;
        set => now = DateTime.SpecifyKind(value, DateTimeKind.Local);
    }

    public void Advance(TimeSpan span) => Now = now + span;
}
