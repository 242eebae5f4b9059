namespace Ashcamp.Game.Settings;

/// <summary>How large the game draws its text.</summary>
public enum TextSize { Small, Normal, Large }
