using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;

namespace Ashcamp.Game.Survivor;

/// <summary>"12 / 20 XP" under a level bar; "MAX" once the level has reached the end of its table.</summary>
public sealed class ExperienceText : Component
{
    public string levelKey = "";
    public string expKey = "";
    public int[] table = Array.Empty<int>();
    public Label text = null!;

    private int shownLevel = int.MinValue, shownExp;

    public override void OnFrame()
    {
        int level = Store.GetInt(levelKey);
        int exp = Store.GetInt(expKey);
        if (level == shownLevel && exp == shownExp) return;
        shownLevel = level;
        shownExp = exp;
        if (level < 0) text.Text = "";
        else if (ExperienceTrack.AtTop(level, table)) text.Text = Texts.Get("MAX");
        else text.Text = Texts.Format("{0} / {1} XP", exp, table[level]);
    }
}
