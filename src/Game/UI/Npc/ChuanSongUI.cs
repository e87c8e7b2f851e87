using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The teleport panel of the tower of light (kind 8), a right-hand panel of the bag window's NPC tab: one
/// destination row per entry of the NPC's teleport list.
/// </summary>
public class ChuanSongUI : NpcPanel
{
    public GameObjectTemplate? ChuanSongTiaoPrefabe;

    public Transform? FuJi;

    /// <summary>Draws the destinations of the NPC within reach.</summary>
    public virtual void SetUI()
    {
        foreach (var old in ShownRows.Under<ChuanSongDianUI>(FuJi))
        {
            old.YinCang();
        }

        if (NpcInReach?.NPCClass?.ChuanSongLieBiao is not { } destinations)
        {
            return;
        }

        foreach (int id in destinations)
        {
            PooledRows.Spawn<ChuanSongDianUI>(World, ChuanSongDianUI.PoolKey, ChuanSongTiaoPrefabe, FuJi)?.SetUI(id);
        }
    }
}
