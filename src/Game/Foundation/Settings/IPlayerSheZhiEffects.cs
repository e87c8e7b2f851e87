namespace Cindervale.Game.Foundation;

/// <summary>
/// What a change of the player's settings does to the figures on screen: hiding or showing gear on
/// the hero's and the companion's appearance, writing the equipment back into the records, and
/// calling the companion again after its settings change. The hero model supplies it.
/// </summary>
public interface IPlayerSheZhiEffects
{
    /// <summary>Hides or shows one gear part (0 helmet, 1 body armour, 2 gloves, 3 boots) on the hero.</summary>
    void SetHeroPartShown(int part, bool show);

    /// <summary>The same on the hired companion.</summary>
    void SetCompanionPartShown(int part, bool show);

    /// <summary>Writes the hero's equipment back into the character record, and the companion's when one is hired.</summary>
    void WriteBackEquipment(bool companionHired);

    /// <summary>Calls the companion again so a changed companion setting takes effect.</summary>
    void ResummonCompanion();
}
