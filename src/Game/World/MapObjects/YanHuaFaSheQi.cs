using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

/// <summary>A fireworks launcher of a map: each activation replaces the firework in the air with a random one of its templates.</summary>
public class YanHuaFaSheQi : MapObjectBehaviour, JiHuoObject
{
    /// <summary>The log line of a launch.</summary>
    public const string FangYanHuaLog = "放烟花！";

    /// <summary>A firework's scale.</summary>
    public const float FireworkScale = 20f;

    /// <summary>The launch point; the launcher itself when unset.</summary>
    public Transform? _fasheDian;

    /// <summary>The firework templates it picks from.</summary>
    public string[] fireworkTemplates = [.. MapObjectTemplates.Fireworks];

    /// <summary>The firework in the air.</summary>
    public GameObject? currentFirework;

    /// <summary>True destroys the firework in the air and sends up a random one at the launch point (scale 20); false does nothing.</summary>
    public void JiHuo(bool on)
    {
        if (!on || fireworkTemplates.Length == 0)
        {
            return;
        }

        if (currentFirework is { IsAlive: true } previous)
        {
            Destroy(previous);
        }

        currentFirework = null;
        string path = fireworkTemplates[VisualRandom.Range(0, fireworkTemplates.Length)];
        if (Resources.Load<GameObjectTemplate>(path) is not { } template)
        {
            return;
        }

        var point = _fasheDian is { IsAlive: true } launch ? launch : Transform;
        currentFirework = Instantiate(template, point.Position);
        currentFirework.Transform.LocalScale = new Vector3(FireworkScale, FireworkScale, 1f);
        GameLog.Of(World).Info(FangYanHuaLog);
    }
}
