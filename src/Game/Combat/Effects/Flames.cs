using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// The flames of the fire wall and the fire trail: a pooled timed visual (<see cref="TX_DongHua"/>) with a
/// contact reporter (<see cref="Trigger"/>) that tells its effect about the creatures of the faction standing in it.
/// </summary>
public static class Flames
{
    /// <summary>Sets a placed flame going: its pool key, its life, its reports; then activates it.</summary>
    public static void Start(GameObject flame, string key, float life, ShengWuZhenYing faction, TriggerCallBack add, TriggerCallBack remove)
    {
        if (flame.GetComponent<TX_DongHua>() is { } visual)
        {
            visual.SetDongHua(key);
            visual.SetLife(life);
        }

        flame.GetComponent<Trigger>()?.SetJianCeLeiXing(faction, add, remove);
        flame.SetActive(true);
    }

    /// <summary>Retires every flame under the effect that is still burning (each returns once).</summary>
    public static void RetireAll(Transform effect)
    {
        for (int i = effect.ChildCount - 1; i >= 0; i--)
        {
            if (effect.GetChild(i).GetComponent<TX_DongHua>() is { } flame && flame.GameObject.ActiveSelf)
            {
                flame.YinCang();
            }
        }
    }
}
