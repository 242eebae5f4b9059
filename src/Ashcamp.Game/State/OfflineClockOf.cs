namespace Ashcamp.Game.State;

/// <summary>An offline clock with a class-wide slot of its own, set when it is created.</summary>
public abstract class OfflineClock<TSelf> : OfflineClock where TSelf : OfflineClock<TSelf>
{
    public static TSelf? instance;

    public override void OnCreate()
    {
        instance = (TSelf)this;
        base.OnCreate();
    }
}
