using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Creatures.Fixtures;

/// <summary>
/// A creature kind for tests: it registers a <see cref="ScriptedState"/> under every state id (each records its
/// entries), wires its attack and detection ranges to its lists as a monster does, answers <see cref="GetBuff"/>
/// from <see cref="Buffs"/>, and records what the base calls of the slots other areas fill.
/// </summary>
public class TestCreature : ShengWuClass
{
    /// <summary>The states entered, in order.</summary>
    public List<PlayerState> Entered { get; } = [];

    /// <summary>The slot calls seen, in order ("regen", "kill Fire by A", "mark 1 by Player", "tint", ...).</summary>
    public List<string> Calls { get; } = [];

    /// <summary>What <see cref="GetBuff"/> answers.</summary>
    public Dictionary<BuffEnum, BuffClass> Buffs { get; } = [];

    /// <summary>What <see cref="GetJiNengMagic"/> answers (the creature's skill passives).</summary>
    public Dictionary<JiNengXiaoGuo, JiNengMagicClass> Passives { get; } = [];

    /// <summary>The creature's affix total of the kind: both numbers, seconds and the proc's skill id.</summary>
    public void Affix(AffixesLeiXing kind, int first, int second = 0, float seconds = 0f, int skill = 0) =>
        shengWuMagicDic[kind] = new MagicClass(ShengWuLei.Wu, kind, "Add", "AB", first, second, seconds, skill);

    /// <summary>A skill passive of the kind with the value.</summary>
    public void Passive(JiNengXiaoGuo kind, float value) =>
        Passives[kind] = new JiNengMagicClass(1, kind, "Add", value, value, 0f, 0f, 0f, 0f);

    public int RegenTicks { get; private set; }

    /// <summary>The current state's id, or none.</summary>
    public PlayerState? State => fsmManager.DangQianState?.StateID;

    /// <summary>Puts a scripted state in place of the one under its id; when that one is current, the scripted one runs from the next step (without an entry).</summary>
    public void Script(PlayerState id, Action<TestCreature>? enter = null, Action<TestCreature>? update = null, Action<TestCreature>? exit = null)
    {
        var state = new ScriptedState(id, this, fsmManager, enter, update, exit);
        if (fsmManager.DangQianState?.StateID == id)
        {
            fsmManager.DangQianState = state;
        }

        fsmManager.StateDic[id] = state;
    }

    public override BuffClass? GetBuff(BuffEnum kind) => Buffs.TryGetValue(kind, out BuffClass? buff) ? buff : null;

    public override JiNengMagicClass? GetJiNengMagic(JiNengXiaoGuo kind) => Passives.TryGetValue(kind, out JiNengMagicClass? passive) ? passive : null;

    public override bool ShiFangJiNeng(JiNengClass? skill)
    {
        Calls.Add($"cast {skill?.JiNengID} at {skill?.JiNengLevel}");
        return true;
    }

    public override void SheZhiFanWeiJianCe()
    {
        GongJiFanWei!.GetComponent<Trigger>()!.SetJianCeLeiXing(ZhenYing_You, AddGongJiDuiXiang, RemoveGongJiDuiXiang);
        JianCeFanWei!.GetComponent<Trigger>()!.SetJianCeLeiXing(ZhenYing_You, AddJianCeDuiXiang, RemoveJianCeDuiXiang);
    }

    public override void MeiMiaoHuiFu()
    {
        RegenTicks++;
        base.MeiMiaoHuiFu();
    }

    public override void QiDongShengWu() => Calls.Add("start");

    public override void OnJiSha(DamageEnum kind, ShengWuClass? victim)
    {
        Calls.Add($"kill {kind} by {Name} of {victim?.Name}");
        base.OnJiSha(kind, victim);
    }

    public override void SetXuanZe(int mark, string tag) => Calls.Add($"mark {mark} by {tag}");

    public override void GengXinBuffYanSe() => Calls.Add("tint");

    public override void BuffOver(BuffClass buff)
    {
        Calls.Add("over " + buff.LeiXing);
        base.BuffOver(buff);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (PlayerState id in Enum.GetValues<PlayerState>())
        {
            fsmManager.AddState(new ScriptedState(id, this, fsmManager, null, null, null));
        }
    }
}
