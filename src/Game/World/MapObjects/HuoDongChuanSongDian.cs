using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>An event portal of a map: its portal object shows only while the server time lies within its window.</summary>
public class HuoDongChuanSongDian : Behaviour
{
    /// <summary>The window's start, milliseconds since 1970-01-01 UTC as text.</summary>
    public string startTime = "";

    /// <summary>The window's end, milliseconds since 1970-01-01 UTC as text.</summary>
    public string overTime = "";

    /// <summary>The portal object.</summary>
    [MapReference(nameof(ChuanSongDian))]
    public GameObject? GO;
}
