using Ashcamp.Engine.Scenes;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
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
        Texts.Format(Where(place), name.Length > 0 ? name : Texts.Get("Your survivor"));

    private static string Where(int place) => place switch
    {
        // Whole sentences: a language bends the place to its own grammar.
        Places.BanditCamp => "{0} was beaten at the bandit camp and limped home: one energy spent, nothing won",
        Places.Forest => "{0} was beaten in the forest and limped home: one energy spent, nothing won",
        Places.Cafe => "{0} was beaten at the cafe and limped home: one energy spent, nothing won",
        Places.GasStation => "{0} was beaten at the gas station and limped home: one energy spent, nothing won",
        Places.Docks => "{0} was beaten at the docks and limped home: one energy spent, nothing won",
        _ => "{0} was beaten out there and limped home: one energy spent, nothing won",
    };
}
