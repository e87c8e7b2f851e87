using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// A monster's carried skills: one pooled entry per skill counting its cool-down, and a queue of the ready
/// skills (each at most once). The attack state asks for the next ready skill; its cool-down starts when it is
/// asked for, whether the monster then casts it or not.
/// </summary>
public class GuaiWuXieDaiJiNengManager : Behaviour
{
    /// <summary>The pool of the entries.</summary>
    public const string PoolKey = "XieDaiJiNengKey";

    /// <summary>The owner.</summary>
    public ShengWuClass? shengWu;

    /// <summary>The entry template.</summary>
    public GameObjectTemplate? xieDaiJiNengPrefabe;

    /// <summary>The entries by skill id.</summary>
    public Dictionary<int, XieDaiJiNeng_GW> jiNengDic = [];

    /// <summary>The ready skill ids, first ready first.</summary>
    public Queue<int> jiuXuQueue = new();

    /// <summary>
    /// Takes the owner's skills: the old entries go back; with skills (and the owner carrying some) each gets an
    /// entry from the pool under this manager and starts ready.
    /// </summary>
    public void SetJiNengs(ShengWuClass owner, JiNengClass[]? skills)
    {
        shengWu = owner;
        ClearJiNeng();
        if (skills is null || owner.jiNengs is null || xieDaiJiNengPrefabe is null)
        {
            return;
        }

        PoolManager pools = GameContext.Of(World).Pool;
        foreach (JiNengClass skill in skills)
        {
            GameObject go = pools.Spawn(PoolKey, xieDaiJiNengPrefabe);
            go.Transform.SetParent(Transform, false);
            go.Transform.LocalScale = Engine.Mathematics.Vector3.one;
            var entry = go.GetComponent<XieDaiJiNeng_GW>()!;
            entry.SetJiNeng(this, skill, PoolKey);
            go.SetActive(true);
            jiNengDic[skill.JiNengID] = entry;
            AddJiNeng(skill);
        }
    }

    /// <summary>The skill is ready: its id joins the queue unless it waits there already.</summary>
    public void AddJiNeng(JiNengClass skill)
    {
        if (!jiuXuQueue.Contains(skill.JiNengID))
        {
            jiuXuQueue.Enqueue(skill.JiNengID);
        }
    }

    /// <summary>Every entry goes back to its pool; nothing is carried or ready.</summary>
    public void ClearJiNeng()
    {
        foreach (XieDaiJiNeng_GW entry in jiNengDic.Values)
        {
            entry.YinCang();
        }

        jiNengDic.Clear();
        jiuXuQueue.Clear();
    }

    /// <summary>The first ready skill starts its cool-down and the owner is asked to cast it; nothing while none is ready.</summary>
    public void PanDuanShiFangJiNeng()
    {
        if (jiuXuQueue.Count == 0 || !jiNengDic.TryGetValue(jiuXuQueue.Dequeue(), out XieDaiJiNeng_GW? entry))
        {
            return;
        }

        shengWu?.SetShiFangJiNeng(entry.SetCD(), true);
    }
}
