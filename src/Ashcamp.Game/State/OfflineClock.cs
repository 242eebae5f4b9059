using System.Globalization;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Game.State;

/// <summary>
/// Lets countdowns run while the game is closed: every frame in the camp it saves the moment, and a
/// timed component asks at scene start how many seconds have passed since. Ten classes share this
/// code; each has its own class-wide slot.
/// </summary>
public abstract class OfflineClock : Component
{
    public DateTime currentDate;
    public string saveLocation = SaveKeys.LastSavedDate;

    public override void OnCreate() => saveLocation = SaveKeys.LastSavedDate;

    /// <summary>Seconds since the saved moment; negative if the clock was set back.</summary>
    public float CheckDate()
    {
        currentDate = Clock.Now;
        string saved = Store.GetString(saveLocation, SaveKeys.LastSavedDateDefault);
        DateTime old = SavedMoment.Parse(saved);
        Log.Write("Old Date: " + old.ToString(CultureInfo.InvariantCulture));
        TimeSpan span = currentDate - old;
        Log.Write("Difference:" + span.ToString("c", CultureInfo.InvariantCulture));
        return (float)span.TotalSeconds;
    }

    // The same text as SavedMoment.Format, kept as its number so a frame builds no string.
    public void SaveDate() => Store.SetDecimalString(saveLocation, Moment.Packed(Time, Clock));

    // The host's one moment of this frame, shared by the ten clocks.
    private FrameMoment Moment => Host.State<FrameMoment>();
}
