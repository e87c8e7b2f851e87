namespace Cindervale.Game.Rules;

// The operations whose bodies the hero and companion models replace; the base bodies are the defaults of
// a fighter without a record.
public partial class PlayerShuXingClass
{
    public virtual string Name => "";

    public virtual ZhiYe ZhiYe => ZhiYe.ZhanShi;

    public virtual int Level => 1;

    public virtual long EXP => 0;

    public virtual long EXPMax => 10;

    public virtual int Str_JiChu => Level;

    public virtual int Dex_JiChu => Level;

    public virtual int Vit_JiChu => Level;

    public virtual int Ene_JiChu => Level;

    public virtual long HP => 1;

    public virtual void AddHPData(long amount)
    {
    }

    public virtual void RemoveHPData(long amount)
    {
    }

    /// <summary>True when an HP potion is due.</summary>
    public virtual bool IsNeedHeHong => (float)HP / HPMax < 0.5f;

    /// <summary>Adds experience; true on a level-up.</summary>
    public virtual bool AddEXPData(long amount) => false;

    public virtual long MP => 0;

    public virtual void AddMPData(long amount)
    {
    }

    public virtual void RemoveMPData(long amount)
    {
    }

    /// <summary>True when a mana potion is due.</summary>
    public virtual bool IsNeedHeLan => (float)MP / MPMax < 0.5f;

    /// <summary>The refill on revival.</summary>
    public virtual void FuHuoData()
    {
    }

    /// <summary>The bookkeeping of a death.</summary>
    public virtual void SiWangData()
    {
    }

    /// <summary>The base defence: the class row's.</summary>
    public virtual int Def_JiChu => playerEData?.Defense ?? 0;

    /// <summary>Armour wear on a hit.</summary>
    public virtual void XiaoHaoFangJuNaiJiu()
    {
    }

    /// <summary>The pet eats some of its food.</summary>
    public virtual void XiaoHaoChongWuNaiJiu()
    {
    }

    /// <summary>Feeds the pet when its food runs low.</summary>
    public virtual void ZiDongWeiShi()
    {
    }

    public virtual bool IsNeedWeiShi => false;

    /// <summary>Halves the worn durability on death.</summary>
    public virtual void ZhuangBeiNaiJiuHalf()
    {
    }

    /// <summary>The repair price of every worn item.</summary>
    public virtual int GetAllXiuLiJiaGe() => 0;

    /// <summary>Repairs every worn item; answers how many.</summary>
    public virtual int XiuLiAllZhuangBei() => 0;

    /// <summary>Rebuilds the learned skills, the passive totals and the carried pages.</summary>
    public void GetAllJiNeng()
    {
        EnterRebuild();
        try
        {
            RebuildSkills();
        }
        finally
        {
            _rebuildDepth--;
        }
    }

    /// <summary>The model's own skill rebuild (<see cref="GetAllJiNeng"/>); nothing without one.</summary>
    private protected virtual void RebuildSkills()
    {
    }

    /// <summary>The current carried-skill page.</summary>
    public virtual int XieDaiJiNengID => 0;

    // The write-backs: each marks its container, which is written into the record (and its neighbours
    // told) once, when the operation ends; outside an operation at once.

    /// <summary>Writes the belt into the record.</summary>
    public void TongBuPlayerData_YaoDai() => Mark(ModelChange.Belt);

    /// <summary>Writes the worn items and the looks into the records.</summary>
    public void TongBuPlayerData_ZhuangBei() => Mark(ModelChange.Equipment);

    /// <summary>Writes the bag into the record.</summary>
    public void TongBuPlayerData_BeiBao() => Mark(ModelChange.Bag);

    /// <summary>Writes the mount bag into the record.</summary>
    public void TongBuPlayerData_ZuoQi() => Mark(ModelChange.MountBag);

    /// <summary>Writes the character's own storage into the record.</summary>
    public void TongBuPlayerData_CangKu() => Mark(ModelChange.Page0);

    public void TongBuPlayerData_CangKu01() => Mark(PageChange(1));

    public void TongBuPlayerData_CangKu02() => Mark(PageChange(2));

    public void TongBuPlayerData_CangKu03() => Mark(PageChange(3));

    public void TongBuPlayerData_CangKu04() => Mark(PageChange(4));

    public void TongBuPlayerData_CangKu05() => Mark(PageChange(5));

    /// <summary>The mark of storage page 0 to 5.</summary>
    private protected static ModelChange PageChange(int page) => (ModelChange)((int)ModelChange.Page0 << page);
}
