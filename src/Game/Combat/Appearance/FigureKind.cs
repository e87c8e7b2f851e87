namespace Cindervale.Game.Combat;

/// <summary>Which figure a <see cref="FigureTemplate"/> builds.</summary>
public enum FigureKind
{
    /// <summary>The hero's figure in a map (its pet walks beside it on its own).</summary>
    Hero,

    /// <summary>The companion's figure (no pet).</summary>
    Companion,

    /// <summary>A figure in a screen (the character panel, a recruit, the podium): a rect transform that rides a mount's height, with the pet layer.</summary>
    Screen,
}
