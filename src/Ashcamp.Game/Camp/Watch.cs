namespace Ashcamp.Game.Camp;

/// <summary>
/// One line of the notice table: which key to watch, which change of it to tell, and the text.
/// <paramref name="Other"/> is the key whose gain a <see cref="NoticeKind.Done"/> line reports, or the
/// key that must be 1 or more for a <see cref="NoticeKind.RunsOut"/> line; <paramref name="Else"/> is
/// the text of an <see cref="NoticeKind.Ends"/> line when nothing was lost.
/// </summary>
public sealed record Watch(string Key, NoticeKind Kind, string Text, string Other = "", int Value = 0, string Else = "");
