using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A marker placed in a map: a point where monsters, the boss or gathering nodes appear, or an arrival
/// point of the hero. Markers register their own transform with the map manager on their first frame, in
/// the order of their object ids (the order the loader builds them in).
/// </summary>
public class ChuaXinDian : Behaviour
{
    /// <summary>What this marker marks.</summary>
    public ShuaXinDianLeiXing leiXing;

    /// <summary>The arrival point's id (arrival points only).</summary>
    public int ID;

    protected override void Start()
    {
        if (GameContext.Find(World)?.Registered<ChangJingManager>() is not { IsAlive: true } map)
        {
            return;
        }

        switch (leiXing)
        {
            case ShuaXinDianLeiXing.GuaiWu:
                map.AddGuaiWuTF(Transform);
                break;
            case ShuaXinDianLeiXing.Boss:
                map.AddBossTF(Transform);
                break;
            case ShuaXinDianLeiXing.Player:
                map.AddPlayerTF(ID, Transform);
                break;
            case ShuaXinDianLeiXing.KuangShi:
                map.AddKuangShiTF(Transform);
                break;
            case ShuaXinDianLeiXing.CaoYao:
                map.AddCaoYaoTF(Transform);
                break;
            case ShuaXinDianLeiXing.DiaoYu:
                map.AddDiaoYuTF(Transform);
                break;
        }
    }
}
