using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// A homing-arrow effect: it keeps the enemies its relay reports and chooses a target among them (the current
/// one while it is listed, else one at random) every 0.1 s. Its set-up does nothing and no spawner places it.
/// </summary>
public class JN_ZhuiZongJian : Behaviour
{
    /// <summary>Seconds between two target choices.</summary>
    public const float ChoiceInterval = 0.1f;

    public readonly List<ShengWuClass> diRenList = [];
    public ShengWuClass? muBiao;
    public float time;

    /// <summary>Does nothing.</summary>
    public void SetJiNeng()
    {
    }

    /// <summary>An enemy came in.</summary>
    public void AddDiRen(ShengWuClass creature) => EffectRules.AddOnce(diRenList, creature);

    /// <summary>An enemy went out.</summary>
    public void RemoveDiRen(ShengWuClass creature) => diRenList.Remove(creature);

    /// <summary>The current target while it is listed, else a listed one at random, else none.</summary>
    public ShengWuClass? XuanZeMuBiao()
    {
        if (muBiao is not null && diRenList.Contains(muBiao))
        {
            return muBiao;
        }

        muBiao = diRenList.Count > 0 ? diRenList[Random.Range(0, diRenList.Count)] : null;
        return muBiao;
    }

    protected override void FixedUpdate()
    {
        time += Time.DeltaTime;
        if (time >= ChoiceInterval)
        {
            time = 0f;
            XuanZeMuBiao();
        }
    }
}
