using Cindervale.Engine;

namespace Cindervale.Game.Composition;

/// <summary>
/// The one entry that registers the game's object templates in a world, called by the composition root
/// for every game. Each area registers its own templates through a method of its own called from here.
/// </summary>
public static class GameTemplates
{
    /// <summary>Registers every template of the game in the world's resource store.</summary>
    public static void Register(Engine.World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        EffectTemplates.Register(world.Resources);
        CreatureTemplate.Register(world);
        MapObjectTemplates.Register(world.Resources);
        GuaiWuTemplate.Register(world);
        SpellTemplates.Register(world);
    }
}
