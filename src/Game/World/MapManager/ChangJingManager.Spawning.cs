namespace Cindervale.Game.GameWorld;

// Populating the map: monsters at their points, one gathering node of each kind, the lord and the
// monsters' minimap icons. The map entry and the lord counter call these; the spawning rules fill them.
public partial class ChangJingManager
{
    /// <summary>One monster at every monster point (map entry).</summary>
    public virtual void ShuaGuai()
    {
    }

    /// <summary>One herb node at a random herb point.</summary>
    public virtual void SuiJiShuaCao()
    {
    }

    /// <summary>One ore node at a random ore point.</summary>
    public virtual void SuiJiShuaKuang()
    {
    }

    /// <summary>One fishing node at a random fishing point.</summary>
    public virtual void SuiJiShuaYu()
    {
    }

    /// <summary>Summons the map's lord at a random monster point.</summary>
    public virtual void ZhaoHuanLingZhu(int monsterId)
    {
    }

    /// <summary>Every monster under the monster parent redraws its minimap icon.</summary>
    public virtual void GengXinGuaiWuZhuangTai()
    {
    }
}
