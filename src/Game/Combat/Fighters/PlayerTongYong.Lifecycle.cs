using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// Creation, initialisation, revival and placement of the fighter.
public abstract partial class PlayerTongYong
{
    /// <summary>Revives the fighter in place: the revived state, the model refilled, the ghost look off, <c>idle</c>, then <see cref="Init"/>.</summary>
    public virtual void FuHuo()
    {
    }

    /// <summary>Re-reads every number from the model.</summary>
    public virtual void GetPlayerDate()
    {
    }

    /// <summary>The name and the name plate from the model's name.</summary>
    public virtual void GengXinName()
    {
    }

    /// <summary>Life and its maximum from the model, capped, and the life bar.</summary>
    public virtual void TongBuHP()
    {
    }

    /// <summary>Mana and its maximum from the model, capped, and the mana bar.</summary>
    public virtual void TongBuMP()
    {
    }

    /// <summary>The level from the model.</summary>
    public virtual void TongBuLevel()
    {
    }

    /// <summary>Experience and its maximum from the model.</summary>
    public virtual void TongBuEXP()
    {
    }

    /// <summary>The ghost look on or off.</summary>
    public void SetYouLing(bool flag) => Figure?.SetYouLing(flag);

    /// <summary>True while a mount is worn.</summary>
    public bool IsZuoQi() => GetZhuangBei(ZhuangBeiBuWei.ZuoQi) is not null;

    /// <summary>
    /// Places the fighter (the base placement: idle, there, targets forgotten), empties the auto-battle points
    /// and puts the pet back beside its owner. A fighter whose object has not woken yet (the hero before its
    /// first map) has no states to go idle in: it is only moved there.
    /// </summary>
    public override void SetWeiZhi(Vector3 position)
    {
        if (fsmManager.DangQianState is null)
        {
            Transform.Position = position;
        }
        else
        {
            base.SetWeiZhi(position);
        }

        GuaJiTFList.Clear();
        chongWuDuiXiang?.InitZuoBiao();
    }

    /// <summary>Creation: the creature base's set-up, then the kind's states.</summary>
    protected override void Awake()
    {
        base.Awake();
        AddStates();
    }
}
