namespace Cindervale.Game.GameWorld;

/// <summary>The map's pooled object templates: ground loot, corpses and gathering nodes, and the hero's activation range layer.</summary>
public static class WorldTemplates
{
    /// <summary>Registers them in the world's resource store.</summary>
    public static void Register(Engine.World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        DiaoLuoItemTemplate.Register(world);
        ShiTiTemplate.Register(world);
        CaiJiWuTemplate.Register(world);
        ObjectJiHuoQi.Register(world);
    }
}
