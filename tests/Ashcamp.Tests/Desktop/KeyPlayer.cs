using Ashcamp.Desktop;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Scripting;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// A player with only the keys: the desktop's keyboard over a headless game, each key followed by a
/// frame, the focus kept as the window keeps it between frames.
/// </summary>
internal sealed class KeyPlayer
{
    public KeyPlayer(CampGame game)
    {
        Game = game;
        Adverts = new LocalAdverts("1234567", new MemoryLog());
        Typing = new TextFocus(game.Host, () => 0);
        Keys = new Keyboard(game.Host, Typing, Adverts, clipboard: Clipboard);
        Pad = new PadControl(game.Host, Keys, Adverts);
        game.Host.SceneLoaded += Typing.SceneLoaded;
        if (game.Host.Scene is { } scene) Typing.SceneLoaded(scene);
    }

    public CampGame Game { get; }
    public LocalAdverts Adverts { get; }
    public TextFocus Typing { get; }
    public Keyboard Keys { get; }
    public PadControl Pad { get; }
    public MemoryClipboard Clipboard { get; } = new();
    public Node? Focused => Keys.Focus.Current;
    public GameHost Host => Game.Host;

    public void Frame()
    {
        Typing.Refresh();
        Keys.Focus.Refresh();
        Game.Run();
        Keys.Focus.Refresh();
    }

    public void Wait(float seconds)
    {
        for (float t = 0; t < seconds; t += CampGame.Frame) Frame();
    }

    public void Key(string name)
    {
        Assert.Contains(name, ScriptParser.KeyNames);
        Keys.Press(name);
        Frame();
    }

    public void Type(string text)
    {
        Assert.True(Keys.Type(text), $"no field took \"{text}\"");
        Frame();
    }

    public void Button(string name)
    {
        Assert.Contains(name, ScriptParser.PadNames);
        Pad.Press(name);
        Frame();
    }

    /// <summary>Steers the focus onto the button with the pad's arrows, the way it lies from the focus, as a player would.</summary>
    public void SteerTo(Node target)
    {
        var root = Host.Scene!.Root;
        for (int i = 0; i < 40 && !ReferenceEquals(Focused, target); i++)
        {
            if (Focused == null)
            {
                Button("DOWN");
                continue;
            }
            var from = FocusRing.Place(root, Focused)!.Value;
            var to = FocusRing.Place(root, target)!.Value;
            float dx = to.X + to.Width / 2 - (from.X + from.Width / 2), dy = to.Y + to.Height / 2 - (from.Y + from.Height / 2);
            Button(MathF.Abs(dy) > MathF.Abs(dx) ? (dy > 0 ? "DOWN" : "UP") : (dx > 0 ? "RIGHT" : "LEFT"));
        }
        Assert.True(ReferenceEquals(Focused, target), $"the pad never reached {target.Path} in {Host.SceneName}; it is on {Focused?.Path}");
    }

    /// <summary>Tab until the ring is on the button, as a player would; fails when a lap never reaches it.</summary>
    public void TabTo(Node target)
    {
        int lap = Keys.Focus.Candidates().Count;
        for (int i = 0; i <= lap && !ReferenceEquals(Focused, target); i++) Key("TAB");
        Assert.True(ReferenceEquals(Focused, target), $"Tab never reached {target.Path} in {Host.SceneName}");
    }
}

internal sealed class MemoryClipboard : IClipboard
{
    public string Text = "";
    public string Get() => Text;
    public void Set(string text) => Text = text;
}
