using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>A one-shot trigger of a map: once activated it waits <see cref="yanChiTime"/> seconds and fires (<see cref="ZhiXing"/>).</summary>
public class MapTrigger : MapObjectBehaviour, JiHuoObject
{
    /// <summary>The faction number the trigger is about (all 0, light 1, dark 2, neutral 3).</summary>
    public int duiXiang;

    public ZhiXingLeiXing zhiXingLeiXing;

    /// <summary>Seconds between the activation and the firing.</summary>
    public float yanChiTime;

    /// <summary>True fires the trigger after its delay (on the world's scaled time); false does nothing.</summary>
    public virtual void JiHuo(bool on)
    {
        if (on)
        {
            Invoke(nameof(ZhiXing), yanChiTime);
        }
    }

    /// <summary>The firing: this trigger hides its object.</summary>
    public virtual void ZhiXing() => GameObject.SetActive(false);
}
