using Ashcamp.Engine.Scripting;

namespace Ashcamp.Desktop;

/// <summary>A script's keyboard, gamepad and camera: the same keys and buttons a player presses, the frame the player sees.</summary>
internal sealed class ScriptHands : IScriptDevice
{
    private readonly Keyboard keyboard;
    private readonly Canvas canvas;
    private readonly PadControl pad;

    public ScriptHands(Keyboard keyboard, Canvas canvas, PadControl pad)
    {
        this.keyboard = keyboard;
        this.canvas = canvas;
        this.pad = pad;
    }

    public bool Type(string text) => keyboard.Type(text);

    public void Key(string name) => keyboard.Press(name);

    public void Pad(string name) => pad.Press(name);

    public bool Screenshot(string file, out string failure) => canvas.Save(file, out failure);
}
