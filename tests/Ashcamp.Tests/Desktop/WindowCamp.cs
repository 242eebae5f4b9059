using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Desktop;

/// <summary>The save a window test starts from: a made and named camp, saved as of now, with the day's situation and the disaster far off.</summary>
internal static class WindowCamp
{
    public static void Seed(string dir, Action<SaveStore>? more = null)
    {
        using var save = SaveStore.Open(Path.Combine(dir, "save.db"));
        save.SetInt(SaveKeys.PlayerMade, 1);
        save.SetInt(SaveKeys.Named, 1);
        save.SetInt(SaveKeys.TutorialDone, 1);
        save.SetString(SaveKeys.LastSavedDate, SavedMoment.Format(DateTime.Now));
        save.SetFloat(SaveKeys.SituationTime, 1e7f);
        save.SetFloat(SaveKeys.DisasterTime, 1e7f);
        more?.Invoke(save);
        save.Commit();
    }
}
