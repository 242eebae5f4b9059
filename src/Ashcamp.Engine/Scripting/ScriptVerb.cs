namespace Ashcamp.Engine.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum ScriptVerb { Wait, Tap, Click, Type, Key, Pad, Screenshot, Dump, Quit }
