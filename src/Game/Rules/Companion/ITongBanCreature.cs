namespace Cindervale.Game.Rules;

/// <summary>The companion's creature as its model reaches it after a change.</summary>
public interface ITongBanCreature
{
    /// <summary>Re-reads every number from the model (after equipment write-backs).</summary>
    void GetPlayerDate();

    /// <summary>Redraws the name plate from the model's name and rarity grade.</summary>
    void GengXinName();
}
