using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Expedition;

/// <summary>Behind the map's way in: lays out the five places over the map, and folds them away again.</summary>
public sealed class MapRoute : Component
{
    public Node places = null!;
    public Node? veil;

    public void OPEN()
    {
        places.Show();
        veil?.Hide();
    }

    public void BACK()
    {
        places.Hide();
        veil?.Show();
    }
}
