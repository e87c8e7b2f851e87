using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

// What the hero's auto-battle asks of the map manager; the spawning fills it.
public partial class ChangJingManager
{
    /// <summary>The nearest living monster of the map from the position (the auto-battle target), or none.</summary>
    public virtual ShengWuClass? GetRandomGuai(Vector3 position) => null;
}
