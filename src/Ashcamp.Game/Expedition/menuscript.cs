using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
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

    public override void OnCreate()
    {
        instance = this;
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
        time -= Time.DeltaTime;
        if (time <= 0 && started == 1) LoadScene(SceneName.Fight);
    }

    public void BARR() => bar.Fill = time / maxtime;

    public void RETURN() => LoadScene(SceneName.Town);
}
