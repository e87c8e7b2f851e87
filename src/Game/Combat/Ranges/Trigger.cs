using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The contact reporter on a trigger circle: a creature's attack, ranged and detection ranges, the pet's
/// pick-up range and some skill effects. Its owner sets the callbacks. It reports, on every physics step
/// while they stay, the living creatures of one faction in sight (a ray from its centre to theirs meets no
/// collider tagged "ZuDang" on the wall layer), and once when they leave, dead or alive; gathering nodes
/// (trigger colliders tagged "CaiJiWu") and loot (tagged "Item", unless still flying from a throw) when they
/// come in and go. A creature is the creature component on the collider's own object, so another
/// creature's range circles, which carry none, never count as that creature.
/// </summary>
public class Trigger : Behaviour
{
    /// <summary>The tag and layer of walls and obstacles.</summary>
    public const string ZuDang = "ZuDang";

    /// <summary>The tag of gathering nodes.</summary>
    public const string CaiJiWuTag = "CaiJiWu";

    /// <summary>The tag of loot on the ground.</summary>
    public const string ItemTag = "Item";

    private static readonly int s_wallMask = LayerMask.GetMask(ZuDang);

    public TriggerCallBack? enterCallBack;
    public TriggerCallBack? exitCallBack;
    public CaiJiCallBack? caiJiEnterCallBack;
    public CaiJiCallBack? caiJiExitCallBack;
    public DiaoLuoCallBack? diaoLuoEnterCallBack;
    public DiaoLuoCallBack? diaoLuoExitCallBack;

    /// <summary>The faction reported.</summary>
    public ShengWuZhenYing duiXiang;

    /// <summary>The creature of the last contact looked at.</summary>
    public ShengWuClass? jianCeShengWu;

    /// <summary>Reports creatures of the faction, and gathering nodes.</summary>
    public void SetJianCeLeiXing(ShengWuZhenYing faction, TriggerCallBack? enter, TriggerCallBack? exit, CaiJiCallBack? caiJiEnter, CaiJiCallBack? caiJiExit)
    {
        duiXiang = faction;
        enterCallBack = enter;
        exitCallBack = exit;
        caiJiEnterCallBack = caiJiEnter;
        caiJiExitCallBack = caiJiExit;
    }

    /// <summary>Reports creatures of the faction; the other callbacks stay as they are.</summary>
    public void SetJianCeLeiXing(ShengWuZhenYing faction, TriggerCallBack? enter, TriggerCallBack? exit)
    {
        duiXiang = faction;
        enterCallBack = enter;
        exitCallBack = exit;
    }

    /// <summary>Reports loot on the ground; the other callbacks stay as they are.</summary>
    public void SetJianCeLeiXing(DiaoLuoCallBack? diaoLuoEnter, DiaoLuoCallBack? diaoLuoExit)
    {
        diaoLuoEnterCallBack = diaoLuoEnter;
        diaoLuoExitCallBack = diaoLuoExit;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.IsTrigger)
        {
            return;
        }

        if (caiJiEnterCallBack is not null && other.CompareTag(CaiJiWuTag) && other.GetComponent<CaiJiWuClass>() is { } node)
        {
            caiJiEnterCallBack(node);
        }
        else if (diaoLuoEnterCallBack is not null && other.CompareTag(ItemTag) && other.GetComponent<DiaoLuoItem>() is { isDiuDiao: false } item)
        {
            diaoLuoEnterCallBack(item);
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.IsTrigger)
        {
            return;
        }

        jianCeShengWu = other.GetComponent<ShengWuClass>();
        if (jianCeShengWu is not { } creature || creature.zhenYing != duiXiang || enterCallBack is null)
        {
            return;
        }

        Vector2 from = Transform.Position;
        Vector2 towards = (Vector2)creature.Transform.Position - from;
        float distance = towards.Magnitude;
        RaycastHit2D hit = Physics2D.Raycast(from, towards.Normalized, distance, s_wallMask);
        if ((!hit || !hit.Collider!.CompareTag(ZuDang)) && !creature.isDead)
        {
            enterCallBack(creature);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.IsTrigger)
        {
            if (exitCallBack is not null && other.GetComponent<ShengWuClass>() is { } creature && creature.zhenYing == duiXiang)
            {
                exitCallBack(creature);
            }

            return;
        }

        if (caiJiExitCallBack is not null && other.CompareTag(CaiJiWuTag) && other.GetComponent<CaiJiWuClass>() is { } node)
        {
            caiJiExitCallBack(node);
        }
        else if (diaoLuoExitCallBack is not null && other.CompareTag(ItemTag) && other.GetComponent<DiaoLuoItem>() is { } item)
        {
            diaoLuoExitCallBack(item);
        }
    }
}
