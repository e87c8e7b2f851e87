namespace Cindervale.Game.UI;

/// <summary>The word filter the front-end screens check their forms with: the first scene's <see cref="MinGanCiManager"/>.</summary>
internal static class WordFilter
{
    /// <summary>The game's word filter; a game without one is a wiring fault, since the first scene always has it.</summary>
    public static MinGanCiManager Of(GameContext game) =>
        game.MinGan ?? throw new InvalidOperationException("The game has no word filter: the first scene was not built.");
}
