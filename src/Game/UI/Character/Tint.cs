using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A grey tint (v, v, v, 1) over a widget whose face is a plain colour rather than a sprite: the face's own
/// colour times v, so a dimmed tab or cell keeps its hue and a bright one shows its colour unchanged.
/// </summary>
public static class Tint
{
    /// <summary>Tints a graphic's face colour by v; nothing without a graphic.</summary>
    public static void Set(Graphic? graphic, Color face, float v)
    {
        if (graphic is not null)
        {
            graphic.Color = new Color(face.r * v, face.g * v, face.b * v, face.a);
        }
    }
}
