namespace Cindervale.Game.Foundation;

/// <summary>
/// A string literal found in the game's source, with what the key check needs of its context.
/// </summary>
/// <param name="Text">The literal's text; for an interpolated string, the text before the first hole.</param>
/// <param name="StartsComposition">A value follows it (<c>"ItemName_" + id</c>, <c>$"ItemName_{id}"</c>).</param>
/// <param name="ContinuesComposition">It follows a <c>+</c>: the tail of a composed key, not a key.</param>
/// <param name="Call">The method whose parentheses directly enclose it, or null.</param>
/// <param name="KeyAttribute">The sheet of a <c>[TextKey]</c> declaration it initialises, or null.</param>
public sealed record SourceLiteral(string Text, bool StartsComposition, bool ContinuesComposition, string? Call, TextSheet? KeyAttribute, string File, int Line);
