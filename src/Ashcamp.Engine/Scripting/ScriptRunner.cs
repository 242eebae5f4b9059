/*
 * Runs a list of script actions against the game host and an input device, at most one per Step.
 * Step first works off a pending wait, then takes the next action and passes it to Run, which
 * sends it to the host, the device or a helper here. Null means the script has not ended the game;
 * a number is the exit code, and the caller should stop stepping there.
 */
using Ashcamp.Engine.Ui;

namespace Ashcamp.Engine.Scripting;

/// <summary>
/// Plays a script between frames, as a player would: one action at each frame boundary, so a click
/// has run before the next line looks at the scene; a wait holds for that much frame time.
/// </summary>
public sealed class ScriptRunner
{
    public const int ExitQuit = 0;
    public const int ExitWriteFailed = 1;
    public const int ExitMissingTarget = 3;

    private readonly IReadOnlyList<ScriptAction> actions;
    private readonly GameHost host;
    private readonly IScriptDevice device;
    private readonly TextWriter errors;
    private readonly string source;
    private int next;
    /// <summary>
    /// Frame time left to wait, in the unit of dt. Done checks it as well, because a closing wait
    /// has already left the list while its time still runs.
    /// </summary>
    private float waiting;

    public ScriptRunner(IReadOnlyList<ScriptAction> actions, GameHost host, IScriptDevice device,
        TextWriter errors, string source = "script")
    {
        this.actions = actions;
        this.host = host;
        this.device = device;
        this.errors = errors;
        this.source = source;
    }

    /// <summary>Every line has run (without a quit); the player has the game from here on.</summary>
    public bool Done => next >= actions.Count && waiting <= 0;

    /// <summary>Call once after every frame with that frame's time; returns an exit code once the script ends the game.</summary>
    public int? Step(float dt)
    {
        if (waiting > 0)
        {
            waiting -= dt;
            // The tolerance keeps float residue from costing an extra frame. With a wait of 0.05
            // and frames of 0.02, two steps leave 0.01; the third goes below zero and runs the
            // next action in that same call, with the overshoot dropped.
            if (waiting > 1e-6f) return null;
            waiting = 0;
        }
        if (next >= actions.Count) return null;
        return Run(actions[next++]);
    }

    private int? Run(ScriptAction action)
    {
        switch (action.Verb)
        {
            case ScriptVerb.Wait:
                // Counting starts at the following Step, so even a wait of 0 uses up one frame
                // boundary.
                waiting = action.Seconds;
                return null;
            case ScriptVerb.Tap:
                host.Tap();
                return null;
            case ScriptVerb.Click:
                return Click(action);
            case ScriptVerb.Type:
                if (!device.Type(action.Argument))
                    errors.WriteLine($"{source}:{action.Line}: type: no text field has the focus; nothing typed");
                return null;
            case ScriptVerb.Key:
                device.Key(action.Argument);
                return null;
            case ScriptVerb.Pad:
                device.Pad(action.Argument);
                return null;
            case ScriptVerb.Screenshot:
                return device.Screenshot(action.Argument, out string why) ? null : Fail(action, ExitWriteFailed, why);
            case ScriptVerb.Dump:
                return Dump(action);
            case ScriptVerb.Quit:
                return ExitQuit;
            default:
                throw new InvalidOperationException($"No way to run {action.Verb}.");
        }
    }

    private int? Click(ScriptAction action)
    {
        var scene = host.Scene;
        // A missing scene counts as no match, so it ends the script like a misspelt target.
        var node = scene == null ? null : ScriptTargets.Find(scene, action.Argument);
        if (node is not Button button)
        {
            string why = node == null
                ? $"nothing matches \"{action.Argument}\" in scene \"{host.SceneName}\""
                : $"\"{action.Argument}\" is a {node.GetType().Name} ({node.Path}), not a button";
            return Fail(action, ExitMissingTarget, "click: " + why);
        }
        // Unlike a missing target, a button that cannot be clicked only draws a warning: the click
        // is still queued and the script goes on.
        if (!host.CanClick(button))
            errors.WriteLine($"{source}:{action.Line}: click {action.Argument}: the button is hidden or not interactable; nothing happens");
        host.QueueClick(button);
        return null;
    }

    private int? Dump(ScriptAction action)
    {
        if (host.Scene == null) return Fail(action, ExitWriteFailed, "dump: no scene is loaded");
        try
        {
            File.WriteAllText(action.Argument, SceneDump.ToJson(host.Scene));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(action, ExitWriteFailed, $"dump: cannot write {action.Argument}: {e.Message}");
        }
    }

    private int Fail(ScriptAction action, int code, string message)
    {
        errors.WriteLine($"{source}:{action.Line}: {message}");
        // Skips the remaining actions, so a later Step returns null and Done turns true.
        next = actions.Count;
        return code;
    }
}
