namespace Cindervale.Game.Rules;

/// <summary>
/// The professions of heroes and companions, stored as their numbers (1 to 7). Only the professions the
/// rules single out are named; the others are plain numbers of the class sheet.
/// </summary>
public enum ZhiYe
{
    ZhanShi = 1,
    FaShi = 2,
    YouXia = 3,
}
