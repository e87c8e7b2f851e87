using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.UI;

/// <summary>Keeps a map camera over what the game's camera follows, after every frame's moves.</summary>
public sealed class MapCameraFollow : Behaviour
{
    protected override void LateUpdate()
    {
        if (GameContext.Find(World)?.Registered<CameraFollw>()?.target is { IsAlive: true } target)
        {
            var p = target.Position;
            Transform.Position = new Vector3(p.x, p.y, Transform.Position.z);
        }
    }
}
