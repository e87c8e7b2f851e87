using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.Creatures.Fixtures;

/// <summary>A camera follower that records the shakes asked of it.</summary>
public sealed class RecordingCamera : CameraFollw
{
    public List<string> Shakes { get; } = [];

    public override void Shake_Player(string tag) => Shakes.Add("player " + tag);

    public override void Shake_Guai() => Shakes.Add("monster");
}
