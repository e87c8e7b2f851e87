namespace Cindervale.Game.UI;

/// <summary>
/// Where the UI root's sounds go: the game's music manager in the running game (<see cref="MusicUISounds"/>),
/// a recorder in tests. Interface sounds go by name, since the music manager draws among numbered variants
/// of a clip, so a clip alone cannot tell "CloseUI" from an unknown name.
/// </summary>
public interface IUISounds
{
    /// <summary>An interface sound by name ("OpenUI", "CloseUI" and the others of the music manager).</summary>
    void PlayUISE(string name);

    /// <summary>A one-shot sound by its resource path.</summary>
    void PlaySeSound(string path);
}
