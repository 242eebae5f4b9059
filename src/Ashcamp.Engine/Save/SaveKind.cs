/*
 * Tags which field of a SaveValue holds its data.
 */
namespace Ashcamp.Engine.Save;

/// <summary>
/// Int comes first, so a default SaveValue is Int 0.
/// </summary>
public enum SaveKind : byte { Int, Float, String }
