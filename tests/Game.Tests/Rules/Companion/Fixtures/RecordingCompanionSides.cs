using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Companion.Fixtures;

/// <summary>Records what the companion model asked of its creature and of the HUD, one line per call.</summary>
internal sealed class RecordingCompanionSides : ITongBanCreature, ITongBanScreens
{
    public List<string> Calls { get; } = [];

    public void GetPlayerDate() => Calls.Add("numbers");

    public void GengXinName() => Calls.Add("name");

    public void TongBuYaoDai_TongBan() => Calls.Add("belt");

    public void TongBuXieDaiJiNeng() => Calls.Add("skill bar");

    public void TongBuTongBanUI() => Calls.Add("frame");
}
