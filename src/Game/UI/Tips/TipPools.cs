using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>How the tip widgets go back to their pools of the game's pool manager.</summary>
internal static class TipPools
{
    /// <summary>
    /// Returns the widget's object to the pool under the key, hiding it before or after as its kind does.
    /// Nothing for a destroyed widget, or one already hidden (an end hook reached twice would hand the same
    /// widget out twice).
    /// </summary>
    public static void Return(Component widget, string key, bool hideFirst)
    {
        if (!widget.IsAlive || !widget.GameObject.ActiveSelf || GameContext.Find(widget.World) is not { } context)
        {
            return;
        }

        var gameObject = widget.GameObject;
        if (hideFirst)
        {
            gameObject.SetActive(false);
            context.Pool.AddPool(key, gameObject);
        }
        else
        {
            context.Pool.AddPool(key, gameObject);
            gameObject.SetActive(false);
        }
    }
}
