using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The scavenge run's countdown: armed for the four places with a run, shown as a bar and the
/// seconds left; at 0 the place's enemy attacks. Alarms reach it through <see cref="instance"/>.
/// </summary>
public sealed class menuscript : Component
{
    private readonly NumberText scrapText = new(), waterText = new();
    public static menuscript instance = null!;

    public Label water = null!;
    public Label scrap = null!;
    public Label timer = null!;
    public int maxtime;
    public int place;
    public float time;
    public Bar bar = null!;
    public int started;
    /// <summary>The line over the bar: what the run is about, and after an alarm what it cost.</summary>
    public Label? caption;

    /// <summary>How long the strip tells of an alarm: the timer flashes and the caption says what was lost.</summary>
    public const float AlarmShown = 2;
    private const float Blink = 0.25f;
    private string calm = "";
    private Rgba timerColor, captionColor;
    private float alarmLeft, lost;

    public override void OnCreate()
    {
        instance = this;
        timerColor = timer.Color;
        if (caption != null) (calm, captionColor) = (caption.Text, caption.Color);
        place = Store.GetInt(SaveKeys.SelectedPlace);
        int seconds = Places.ScavengeSeconds(place);
        if (seconds > 0)
        {
            started = 1;
            time = seconds;
            maxtime = seconds;
        }
    }

    public override void OnFrame()
    {
        scrap.Text = scrapText.Of(Store.GetInt(SaveKeys.Scrap));
        water.Text = waterText.Of(Store.GetInt(SaveKeys.Water));
        BARR();
        // The float's own text, fractions and all, as the run has always shown it; written into the
        // label's characters, as it changes every frame. The longest float in "G7" is 14 characters.
        Span<char> text = stackalloc char[32];
        _ = time.TryFormat(text, out int length, "G7", CultureInfo.InvariantCulture);
        timer.SetChars(text[..length]);
        ShowAlarm();
        time -= Time.DeltaTime;
        if (time <= 0 && started == 1) LoadScene(SceneName.Fight);
    }

    /// <summary>
    /// An alarm takes <paramref name="seconds"/> off the run, and the strip tells it where the player
    /// looks, a muted one too: the seconds lost since the strip last calmed down.
    /// </summary>
    public void Alarm(float seconds)
    {
        time -= seconds;
        lost = alarmLeft > 0 ? lost + seconds : seconds;
        alarmLeft = AlarmShown;
        if (caption != null)
            caption.Text = Texts.Format("Alarm! {0} s lost", (int)lost);
    }

    private void ShowAlarm()
    {
        if (alarmLeft <= 0) return;
        alarmLeft -= Time.DeltaTime;
        bool calmed = alarmLeft <= 0;
        bool lit = !calmed && (int)(alarmLeft / Blink) % 2 == 1;
        timer.Color = lit ? Palette.Action : timerColor;
        if (caption == null) return;
        caption.Color = calmed ? captionColor : Palette.Action;
        caption.Bold = !calmed;
        if (calmed) caption.Text = calm;
    }

    public void BARR() => bar.Fill = time / maxtime;

    public void RETURN() => LoadScene(SceneName.Town);
}
