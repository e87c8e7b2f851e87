namespace Cindervale.Game.GameWorld;

/// <summary>
/// An ore node placed in a map (its kind and id are the map object's properties): set up when the map is
/// entered (<see cref="ChangJingManager.ShuaKuangShi"/>) and gathered like any node, but it never leaves, so it
/// completes again every five seconds at speed 1.
/// </summary>
public class KuangShi : CaiJiWuClass
{
    public KuangShi()
    {
        Speed = 1f;
        timeMax = 5f;
        c = 1f;
    }

    /// <summary>A placed node stays where it is.</summary>
    public override void YinCang()
    {
    }
}
