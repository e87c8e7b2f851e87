using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.UI;

/// <summary>
/// Keeps the bag window's preview camera on what the game's camera follows (the hero, or the companion on
/// the companion tab), after every frame's moves.
/// </summary>
public sealed class BagPreviewCamera : Behaviour
{
    protected override void LateUpdate()
    {
        if (GameContext.Find(World)?.Registered<CameraFollw>()?.target is { IsAlive: true } target)
        {
            var p = target.Position;
            Transform.Position = new Vector3(p.x, p.y + 20f, -100f);
        }
    }
}
