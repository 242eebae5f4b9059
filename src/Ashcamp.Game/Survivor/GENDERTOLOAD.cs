using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>Shows the body of the stored gender. Both start hidden; it never hides one itself.</summary>
public sealed class GENDERTOLOAD : Component
{
    public Node M = null!;
    public Node F = null!;
    public int gender;

    public override void OnFrame()
    {
        gender = Store.GetInt(SaveKeys.Gender);
        if (gender == 0) M.Show();
        else if (gender == 1) F.Show();
    }
}
