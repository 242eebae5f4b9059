using Ashcamp.Engine.Scenes;
using Ashcamp.Game.Camp;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// A lost fight sends the survivor straight home; on the camp's first frame back this tells who was
/// beaten, where, and what it cost, then clears the mark.
/// </summary>
public sealed class LostFightNotice : Component
{
    public override void OnFrame()
    {
        int place = Store.GetInt(SaveKeys.LostFight);
        if (place == 0) return;
        Store.SetInt(SaveKeys.LostFight, 0);
        CampNotices.Of(Host)?.Tell(Text(Store.GetString(SaveKeys.PlayerName), place));
    }

    /// <summary>"Mara was beaten in the forest and limped home: one energy spent, nothing won".</summary>
    public static string Text(string name, int place) =>
        (name.Length > 0 ? name : "Your survivor") + " was beaten " + Where(place) + " and limped home: one energy spent, nothing won";

    private static string Where(int place) => place switch
    {
        Places.BanditCamp => "at the bandit camp",
        Places.Forest => "in the forest",
        Places.Cafe => "at the cafe",
        Places.GasStation => "at the gas station",
        Places.Docks => "at the docks",
        _ => "out there",
    };
}
