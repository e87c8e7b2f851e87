namespace Cindervale.Game.Rules;

/// <summary>
/// The hero's creature as the hero model reaches it: the model pushes every change of the numbers, the
/// skills, the companion settings and the gear visibility through it.
/// </summary>
public interface IHeroCreature
{
    /// <summary>Re-reads every number from the model (after point, equipment and mount-bag changes).</summary>
    void GetPlayerDate();

    /// <summary>Re-initialises the hero: numbers, carried skills and skill buttons (after a plan switch or a point reset).</summary>
    void Init();

    /// <summary>Calls the hired companion anew, so a changed companion setting takes effect.</summary>
    void GetTongBan(bool fuHuo);

    /// <summary>Shows or hides one equipment part on the hero's figure.</summary>
    void SetYinCang(ZhuangBeiBuWei slot, bool visible);

    /// <summary>Shows or hides one equipment part on the companion's figure.</summary>
    void SetTongBanYinCang(ZhuangBeiBuWei slot, bool visible);
}
