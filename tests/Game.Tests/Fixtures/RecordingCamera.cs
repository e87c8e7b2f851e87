using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>A camera rig that records the shakes asked of it ("player Player", "monster", "screen 0.5").</summary>
public sealed class RecordingCamera : CameraFollw
{
    public List<string> Shakes { get; } = [];

    public override void Shake_Player(string tag) => Shakes.Add("player " + tag);

    public override void Shake_Guai() => Shakes.Add("monster");

    public override void Shake_PingMu(float duration) => Shakes.Add("screen " + duration.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
