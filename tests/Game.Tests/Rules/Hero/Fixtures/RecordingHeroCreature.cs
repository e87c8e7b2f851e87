using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Hero.Fixtures;

/// <summary>Records what the hero model pushed to the hero's creature, one line per call.</summary>
internal sealed class RecordingHeroCreature : IHeroCreature
{
    public List<string> Calls { get; } = [];

    /// <summary>Runs when the hero is re-initialised, to look at the model as the creature then reads it.</summary>
    public Action? OnInit { get; set; }

    public void GetPlayerDate() => Calls.Add("numbers");

    public void Init()
    {
        Calls.Add("init");
        OnInit?.Invoke();
    }

    public void GetTongBan(bool fuHuo) => Calls.Add($"companion {fuHuo}");

    public void SetYinCang(ZhuangBeiBuWei slot, bool visible) => Calls.Add($"hero {slot} {visible}");

    public void SetTongBanYinCang(ZhuangBeiBuWei slot, bool visible) => Calls.Add($"companion {slot} {visible}");

    public int Count(string call) => Calls.Count(c => c == call);
}
