using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The corpse template "ChangJing/GuaiWu/ShiTi" (pooled as "ShiTi"): a <see cref="ShiTi"/> with a dark picture
/// lying under the monsters, at the size of monster art.
/// </summary>
public static class ShiTiTemplate
{
    public const string CorpseSprite = "GuaiWuSprites/ShiTi";

    /// <summary>Registers the corpse template in the world.</summary>
    public static void Register(Engine.World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Resources.RegisterTemplate(ShiTi.TemplatePath, root =>
        {
            root.AddComponent<ShiTi>();
            var picture = TemplateWidgets.Sprite(root.Transform, "ShiTiSprite", CorpseSprite, Vector2.one, Vector3.zero, -3);
            picture.Color = new Color(0.35f, 0.3f, 0.3f, 0.85f);
        }, active: false);
    }
}
