namespace Cindervale.Game.Combat;

/// <summary>
/// A creature's faction: light is the hero's side, dark the hostile monsters'. A blow hits creatures of the
/// faction it targets; a creature's enemies are light unless it is light itself (see <see cref="ShengWuClass.ZhenYing_You"/>).
/// </summary>
public enum ShengWuZhenYing
{
    All = 0,
    Guang = 1,
    An = 2,
    ZhongLi = 3,
}
