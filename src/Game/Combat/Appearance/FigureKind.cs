namespace Cindervale.Game.Combat;

/// <summary>Which figure a <see cref="FigureTemplate"/> builds.</summary>
public enum FigureKind
{
    /// <summary>The hero's figure, with the pet layer beside it.</summary>
    Hero,

    /// <summary>The companion's figure (no pet).</summary>
    Companion,

    /// <summary>A figure in a screen (a recruit, the podium): a rect transform that rides a mount's height.</summary>
    Screen,
}
