using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// Starts the creatures placed by hand under it in a scene: on its first frame it calls
/// <see cref="ShengWuClass.QiDongShengWu"/> on every active creature among its children.
/// </summary>
public class QiDongShengWu : Behaviour
{
    protected override void Start()
    {
        foreach (ShengWuClass creature in GetComponentsInChildren<ShengWuClass>())
        {
            creature.QiDongShengWu();
        }
    }
}
