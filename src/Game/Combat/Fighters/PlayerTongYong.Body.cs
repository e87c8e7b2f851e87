namespace Cindervale.Game.Combat;

// The fighter as its model's body: what the model pushes when one of its operations ends.
public abstract partial class PlayerTongYong : IFighterBody
{
    /// <summary>Shows or hides one equipment part on the figure.</summary>
    public void SetYinCang(ZhuangBeiBuWei slot, bool visible) => Figure?.SetYinCang(slot, visible);

    /// <summary>Calls the hired companion anew; only the hero has one.</summary>
    public virtual void GetTongBan(bool fuHuo)
    {
    }

    /// <summary>True while the fighter has detected a foe (the HUD's automatic strategies judge by it).</summary>
    public bool HasJianCeDuiXiang => JianCeObject is { isDead: false };

    /// <summary>The rarity of the fighter's attack target, or none without one.</summary>
    public ShengWuXiYouDu? GongJiMuBiaoXiYouDu => GongJiObject is { isDead: false } target ? target.xiYouDu : null;

    /// <summary>The pet refreshes itself after its egg hatched.</summary>
    public void PetHatched() => chongWuDuiXiang?.SetChongWu();

    /// <summary>
    /// Leaves the map for character select: the fighter stops following its path and hides; the hero's pet
    /// is hidden and stops following the same way.
    /// </summary>
    public virtual void LeaveMap()
    {
        AIXunLuOver();
        chongWuDuiXiang?.XieZai();
        GameObject.SetActive(false);
    }
}
