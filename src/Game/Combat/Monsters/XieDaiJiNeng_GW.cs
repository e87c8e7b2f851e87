using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>One carried skill of a monster: it counts its cool-down in the physics step and hands the skill back to the ready queue when it is over.</summary>
public class XieDaiJiNeng_GW : Behaviour
{
    public GuaiWuXieDaiJiNengManager? manager;

    /// <summary>The skill with its cool-down state, or none while pooled.</summary>
    public XieDaiJiNeng? xieDaiJiNeng;

    public string poolKey = GuaiWuXieDaiJiNengManager.PoolKey;

    /// <summary>Takes the skill, ready, for the manager.</summary>
    public void SetJiNeng(GuaiWuXieDaiJiNengManager owner, JiNengClass skill, string key)
    {
        manager = owner;
        poolKey = key;
        xieDaiJiNeng = new XieDaiJiNeng(skill, false, 0f);
    }

    /// <summary>Starts the cool-down; the skill.</summary>
    public JiNengClass SetCD()
    {
        var carried = xieDaiJiNeng!;
        carried.Time = 0f;
        carried.IsCD = true;
        return carried.JiNeng;
    }

    /// <summary>The skill is ready again: back into the manager's queue.</summary>
    public void GuiHuanJiNeng()
    {
        if (xieDaiJiNeng is { } carried)
        {
            manager?.AddJiNeng(carried.JiNeng);
        }
    }

    /// <summary>Forgets the skill and goes back to its pool.</summary>
    public void YinCang()
    {
        xieDaiJiNeng = null;
        GameObject.SetActive(false);
        GameContext.Of(World).Pool.AddPool(poolKey, GameObject);
    }

    protected override void FixedUpdate()
    {
        if (xieDaiJiNeng is not { IsCD: true } carried)
        {
            return;
        }

        carried.Time += Time.DeltaTime;
        if (carried.Time >= carried.JiNeng.JiNengCD)
        {
            carried.IsCD = false;
            GuiHuanJiNeng();
        }
    }
}
