using Cindervale.Game.Combat;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>
/// A fighter body of the fake neighbourhood: alive unless told otherwise, and one line per push, here and
/// in the neighbourhood's list. <see cref="OnPush"/> runs at each push, so a test can look at the model as
/// the creature then reads it.
/// </summary>
internal sealed class RecordingBody(string name, List<string> all) : IFighterBody
{
    public string Name => name;

    public bool IsDead { get; set; }

    public bool IsZiDongDaGuai { get; set; }

    public List<string> Calls { get; } = [];

    /// <summary>Runs at every push with the push's line.</summary>
    public Action<string>? OnPush { get; set; }

    public int Count(string call) => Calls.Count(c => c == call);

    public void GetPlayerDate() => Add("numbers");

    public void Init() => Add("init");

    public void FuHuo() => Add("revive");

    public void TongBuHP() => Add("hp");

    public void TongBuMP() => Add("mp");

    public void GengXinName() => Add("name");

    public void SetYinCang(ZhuangBeiBuWei slot, bool visible) => Add($"{name} {slot} {visible}");

    public void GetTongBan(bool fuHuo) => Add($"companion {fuHuo}");

    public void ShiFangYanHua(ItemEffectLeiXing kind, DamageClass damage) =>
        Add($"{name} firework {kind} {damage.LeiXing} {damage.Damage_Min}-{damage.Damage_Max} {string.Join(",", damage.ZhenDuiIDs ?? [])}");

    public void PetHatched() => Add("pet hatched");

    public void LeaveMap() => Add("leave map");

    /// <summary>Whether the fighter accepts a cast (refused by default, as a body that does not fight).</summary>
    public Func<JiNengClass, bool>? AcceptsCast { get; set; }

    /// <summary>The foes in attack range the strategies judge by.</summary>
    public int AttackTargets { get; set; }

    public bool HasJianCeDuiXiang { get; set; }

    public ShengWuXiYouDu? GongJiMuBiaoXiYouDu { get; set; }

    public bool SetShiFangJiNeng(JiNengClass skill, bool flag)
    {
        bool accepted = AcceptsCast?.Invoke(skill) ?? false;
        Add($"{name} cast {skill.JiNengID} {flag} {(accepted ? "accepted" : "refused")}");
        return accepted;
    }

    public int GetGongJiDuiXiangs() => AttackTargets;

    public void QieHuanGongJiMuBiao() => Add($"{name} next target");

    public bool SetGuaJi()
    {
        IsZiDongDaGuai = !IsZiDongDaGuai;
        Add($"{name} auto-battle {IsZiDongDaGuai}");
        return IsZiDongDaGuai;
    }

    private void Add(string call)
    {
        Calls.Add(call);
        all.Add(call);
        OnPush?.Invoke(call);
    }
}
