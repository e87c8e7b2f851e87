namespace Cindervale.Game.Combat;

// Death, revival and hiding.
public partial class ShengWuClass
{
    /// <summary>
    /// Death: the creature is dead and its body collider goes off, so every other creature's lists lose it at
    /// once; its own lists empty, every buff ends at once, then the on-death procs. The kinds add rewards.
    /// </summary>
    public virtual void SiWangChuLi()
    {
        isDead = true;
        if (MyCollider is not null)
        {
            MyCollider.Enabled = false;
        }

        ClearDuiXiang();
        buffController?.RemoveAllBuff();
        SiWangChuFa();
    }

    /// <summary>Revival: alive again, with the body collider on.</summary>
    public virtual void FuHuoZhuangTai()
    {
        isDead = false;
        if (MyCollider is not null)
        {
            MyCollider.Enabled = true;
        }
    }

    /// <summary>
    /// Hides the creature's object (the kinds return it to its pool). The effects on its effect anchor go back
    /// to their pools first, so a freeze shell never shows on the next creature taken from the pool.
    /// </summary>
    public virtual void YinCang()
    {
        if (TeXiaoFuJi is not null)
        {
            foreach (TeXiao effect in TeXiaoFuJi.GetComponentsInChildren<TeXiao>())
            {
                effect.YinCang();
            }
        }

        dongJieTXGO = null;
        GameObject.SetActive(false);
    }
}
