using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

// What the map objects ask of the map: chest keys paid from the record, and monsters for the scripted
// spawn points (the spawning rules fill the spawn itself).
public partial class ChangJingManager
{
    /// <summary>
    /// Pays a chest's keys from the map record: a wood chest needs none; a silver or gold one needs at least
    /// <paramref name="count"/> keys of its kind, which are taken. The HUD's key counts are redrawn and the
    /// record stored either way; false (nothing taken) when the keys are too few or no map was entered.
    /// </summary>
    public bool RemoveYaoShi(BaoXiangLeiXing kind, int count)
    {
        if (mapDate is not { } record)
        {
            return false;
        }

        bool paid = true;
        switch (kind)
        {
            case BaoXiangLeiXing.YinXiang:
                paid = record.YaoShi_Y >= count;
                if (paid)
                {
                    record.YaoShi_Y -= count;
                }

                break;
            case BaoXiangLeiXing.JinXiang:
                paid = record.YaoShi_J >= count;
                if (paid)
                {
                    record.YaoShi_J -= count;
                }

                break;
        }

        Hud?.TongBuYaoShi(record.YaoShi_Y, record.YaoShi_J);
        SaveMapDate();
        return paid;
    }
}
