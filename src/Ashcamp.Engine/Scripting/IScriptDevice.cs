namespace Ashcamp.Engine.Scripting;

/// <summary>The parts of a script that need the window: the keyboard and the picture.</summary>
public interface IScriptDevice
{
    /// <summary>Types into the focused text field, as the keyboard would; false when no field has the focus.</summary>
    bool Type(string text);

    /// <summary>Presses a key by one of <see cref="ScriptParser.KeyNames"/>.</summary>
    void Key(string name);

    /// <summary>Presses a gamepad button by one of <see cref="ScriptParser.PadNames"/>.</summary>
    void Pad(string name);

    /// <summary>Writes a PNG of the last drawn frame; on failure says why.</summary>
    bool Screenshot(string file, out string failure);
}
