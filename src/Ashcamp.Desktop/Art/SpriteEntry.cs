namespace Ashcamp.Desktop.Art;

/// <summary>One drawing: its delegate and the design size its shapes are laid out in.</summary>
internal readonly record struct SpriteEntry(Action Draw, float Width, float Height);
