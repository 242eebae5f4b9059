namespace Ashcamp.Game.Scenes;

/// <summary>One page of the tutorial: its heading, its picture and what it teaches.</summary>
public sealed record TutorialPage(string Title, string Picture, string Text);
