using Ashcamp.Engine.Scripting;

namespace Ashcamp.Desktop;

/// <summary>A script's keyboard and camera: the same keys a player presses, the frame the player sees.</summary>
internal sealed class ScriptHands : IScriptDevice
{
    private readonly Keyboard keyboard;
    private readonly Canvas canvas;

    public ScriptHands(Keyboard keyboard, Canvas canvas)
    {
        this.keyboard = keyboard;
        this.canvas = canvas;
    }

    public bool Type(string text) => keyboard.Type(text);

    public void Key(string name) => keyboard.Press(name);

    public bool Screenshot(string file, out string failure) => canvas.Save(file, out failure);
}
