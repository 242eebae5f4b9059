/*
 * Each handler shows one body, hides the other and stores the code, 0 or 1, that CreationHighlight
 * and GENDERTOLOAD read back every frame.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>The two body buttons of character creation.</summary>
public sealed class GENDER : Component
{
    public Node male = null!;
    public Node female = null!;

    public void MALE()
    {
        male.Show();
        female.Hide();
        Store.SetInt(SaveKeys.Gender, 0);
    }

    public void FEMALE()
    {
        male.Hide();
        female.Show();
        Store.SetInt(SaveKeys.Gender, 1);
    }
}
