using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>A one-shot trigger of a map: once activated it waits <see cref="yanChiTime"/> seconds and fires.</summary>
public class MapTrigger : Behaviour
{
    /// <summary>The faction number the trigger is about (all 0, light 1, dark 2, neutral 3).</summary>
    public int duiXiang;

    public ZhiXingLeiXing zhiXingLeiXing;

    /// <summary>Seconds between the activation and the firing.</summary>
    public float yanChiTime;
}
