namespace Cindervale.Game.Foundation;

/// <summary>
/// A family of composed text keys: a prefix followed by an id, kind or name. <see cref="Suffixes"/>
/// gives every suffix the game can compose from the loaded tables (or a fixed range), so the check
/// can ask for each resulting key in all five languages.
/// </summary>
public sealed record TextKeyFamily(string Prefix, TextSheet Sheet, string Source, Func<TableRuntime, IEnumerable<string>> Suffixes);
