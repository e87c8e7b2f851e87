using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.UI;

/// <summary>
/// Pooled widgets of the game's lists and grids: taken from the game's pool under their key (or made from
/// their template), put under their parent at local position 0 and scale 1, active and the last child.
/// </summary>
public static class PooledRows
{
    /// <summary>A pooled widget under the parent, or none without a template (the error is logged once).</summary>
    public static T? Spawn<T>(World world, string key, GameObjectTemplate? template, Transform? parent)
        where T : Component
    {
        if (parent is not { } under || template is null)
        {
            GameLog.Of(world).ErrorOnce($"No parent or template for the pooled widgets {key}.");
            return null;
        }

        var gameObject = GameContext.Of(world).Pool.Spawn(key, template);
        gameObject.Transform.SetParent(under, false);
        gameObject.Transform.LocalPosition = Vector3.zero;
        gameObject.Transform.LocalScale = Vector3.one;
        if (gameObject.RectTransform is { } rect)
        {
            rect.AnchoredPosition = Vector2.zero;
        }

        gameObject.SetActive(true);
        gameObject.Transform.SetAsLastSibling();
        return gameObject.GetComponent<T>();
    }

    /// <summary>Hides a widget and returns it to the pool of the key.</summary>
    public static void Return(World world, string key, GameObject gameObject)
    {
        gameObject.SetActive(false);
        GameContext.Of(world).Pool.AddPool(key, gameObject);
    }
}
