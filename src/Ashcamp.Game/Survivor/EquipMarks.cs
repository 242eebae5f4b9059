using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Survivor;

/// <summary>Marks the held weapon or the worn mask in the storage: entry i shows while the code under <see cref="key"/> is i.</summary>
public sealed class EquipMarks : Component
{
    public string key = "";
    /// <summary>A ring behind each slot.</summary>
    public Node[] rings = [];
    /// <summary>A tag in front of each slot ("Held", "Worn").</summary>
    public Node[] tags = [];
    public int code;

    public override void OnFrame()
    {
        code = Store.GetInt(key);
        for (int i = 0; i < rings.Length; i++) rings[i].SetActive(i == code);
        for (int i = 0; i < tags.Length; i++) tags[i].SetActive(i == code);
    }
}
