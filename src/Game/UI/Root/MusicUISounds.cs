using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The UI root's sounds in the running game: the music manager of the root's game, when one is there
/// (a first scene without one is silent).
/// </summary>
public sealed class MusicUISounds(World world) : IUISounds
{
    public void PlayUISE(string name) => GameContext.Find(world)?.Music?.PlayUISE(name);

    public void PlaySeSound(string path) => GameContext.Find(world)?.Music?.PlaySeSound(path);
}
