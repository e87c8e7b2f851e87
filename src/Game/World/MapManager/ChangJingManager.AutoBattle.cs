using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;

namespace Cindervale.Game.GameWorld;

// What the hero's auto-battle asks of the map. The spawning fills it; until then no monster is found and
// the hero waits.
public partial class ChangJingManager
{
    /// <summary>
    /// The auto-battle target from a position: among the creatures under the monster parent (inactive ones
    /// included), the nearest living hostile one by 3D distance; none when fewer than two creatures are there.
    /// </summary>
    public virtual ShengWuClass? GetRandomGuai(Vector3 position) => null;
}
