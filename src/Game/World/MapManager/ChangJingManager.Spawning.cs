using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

// Populating the map: monsters at their points with a rolled rarity, replacements, the lord and bosses,
// one gathering node of each kind, and the position queries of the auto-battle target and the teleport.
// Ids come from the weighted rotations the entry rebuilt; every draw and choice uses the gameplay random.
public partial class ChangJingManager
{
    /// <summary>The log line of a lord or boss summon on a map without points of its kind.</summary>
    public const string TiaoJianBuFuLog = "条件不符！";

    /// <summary>The tip (and the kill counter's text) when the lord appears.</summary>
    public const string ShouLingChuXianKey = "TS_ShouLingChuXian";

    /// <summary>
    /// Spawns one monster: an object from the pool "GuaiWu" (template "ChangJing/GuaiWu/Guai") under
    /// <see cref="GuaiFuJi"/> at scale 1 and the position, set up by <see cref="GuaiWu.SetGuaiWu"/> with the id,
    /// difficulty 0, the rarity, faction, spawn override, followed creature, activator, extra drop and death
    /// callback, then activated (unless the set-up refused it). Summoning skills, escorts and scripted spawn
    /// points call it. The monster sleeps (<see cref="GuaiWuJiHuo"/>) until the hero's activation range reaches it.
    /// </summary>
    public virtual void GetGuaiWu(int monsterId, ShengWuXiYouDu rarity, ShengWuZhenYing faction, ShengWuData? data,
        ShengWuClass? summoner, GameObject? activator, int extraDropId, Vector3 position, Action? deathCallback)
    {
        if (FromPool(GuaiWu.PoolKey, GuaiWu.TemplatePath, GuaiFuJi, position) is not { } go || go.GetComponent<GuaiWu>() is not { } monster)
        {
            return;
        }

        var sleeper = Sleeper(go, monster);
        if (monster.SetGuaiWu(monsterId, 0, rarity, faction, data, summoner, activator, extraDropId, deathCallback))
        {
            go.SetActive(true);
            // A fresh copy of the template was active already; pooled ones went to sleep as they woke.
            sleeper.isYinCang = true;
            sleeper.YinCang();
        }
    }

    /// <summary>A replacement monster at a random monster point (a hostile monster that is not a boss left the map).</summary>
    public virtual void SuiJiShuaGuai()
    {
        if (ShuaGuaiList.Count == 0 || ShuaGuaiDianList.Count == 0)
        {
            return;
        }

        var rarity = RollRarity();
        int id = GetShuaGuaiID();
        var point = RandomPoint(ShuaGuaiDianList);
        GetGuaiWu(id, rarity, ShengWuZhenYing.An, null, null, null, 0, point.Position, null);
    }

    /// <summary>One monster at every monster point, in registration order (map entry); nothing without a rotation.</summary>
    public virtual void ShuaGuai()
    {
        if (ShuaGuaiList.Count == 0)
        {
            return;
        }

        foreach (var point in ShuaGuaiDianList)
        {
            var rarity = RollRarity();
            int id = GetShuaGuaiID();
            GetGuaiWu(id, rarity, ShengWuZhenYing.An, null, null, null, 0, point.Position, null);
        }
    }

    /// <summary>
    /// Summons the map's lord as an elite at a random monster point, with the tip and the kill counter showing
    /// it; on a map without monster points only the log line, and the counter keeps its value.
    /// </summary>
    public virtual void ZhaoHuanLingZhu(int monsterId)
    {
        if (ShuaGuaiDianList.Count == 0)
        {
            Context.Log.Info(TiaoJianBuFuLog);
            return;
        }

        string text = Context.Language.GetLanguageText(ShouLingChuXianKey);
        Screens.SetTiShi(text);
        Hud?.SetJiShaShu(text);
        var point = RandomPoint(ShuaGuaiDianList);
        GetGuaiWu(monsterId, ShengWuXiYouDu.JingYing, ShengWuZhenYing.An, null, null, null, 0, point.Position, null);
    }

    /// <summary>Summons a boss at a random boss point; on a map without boss points only the log line.</summary>
    public virtual void ZhaoHuanBoss(int monsterId)
    {
        if (ShuaBossDianList.Count == 0)
        {
            Context.Log.Info(TiaoJianBuFuLog);
            return;
        }

        var point = RandomPoint(ShuaBossDianList);
        GetGuaiWu(monsterId, ShengWuXiYouDu.Boss, ShengWuZhenYing.An, null, null, null, 0, point.Position, null);
    }

    /// <summary>One herb node at a random herb point.</summary>
    public virtual void SuiJiShuaCao() => SuiJiShuaCaiJi(CaiJiLeiXing.YaoCao, ShuaCaoList, ShuaCaoDianList);

    /// <summary>One ore node at a random ore point.</summary>
    public virtual void SuiJiShuaKuang() => SuiJiShuaCaiJi(CaiJiLeiXing.KuangShi, ShuaKuangList, ShuaKuangDianList);

    /// <summary>One fishing node at a random fishing point.</summary>
    public virtual void SuiJiShuaYu() => SuiJiShuaCaiJi(CaiJiLeiXing.DiaoYu, ShuaYuList, ShuaYuDianList);

    /// <summary>Sets up the ore nodes placed in the map (their kind and id are the map's), on every entry.</summary>
    public void ShuaKuangShi()
    {
        if (CaiJiFuJi is not { IsAlive: true } parent)
        {
            return;
        }

        foreach (var ore in parent.GetComponentsInChildren<KuangShi>(includeInactive: true))
        {
            ore.SetCaiJi(ore.CaiJiLei, ore.CaiJiID);
        }
    }

    /// <summary>Forwards to <see cref="SuiJiShuaCao"/>.</summary>
    public void ShuaCao() => SuiJiShuaCao();

    /// <summary>Forwards to <see cref="SuiJiShuaKuang"/>.</summary>
    public void ShuaKuang() => SuiJiShuaKuang();

    /// <summary>Forwards to <see cref="SuiJiShuaYu"/>.</summary>
    public void ShuaYu() => SuiJiShuaYu();

    /// <summary>
    /// Spawns one gathering node: an object from the pool "CaiJiWuPin" (template "ChangJing/CaiJiWu/CaiJi")
    /// under <see cref="CaiJiFuJi"/> at scale 1 and the position, activated, then set up for the kind and id.
    /// </summary>
    public virtual void GetCaiJi(CaiJiLeiXing kind, int nodeId, Vector3 position)
    {
        if (FromPool(CaiJiWuClass.PoolKey, CaiJiWuClass.TemplatePath, CaiJiFuJi, position) is not { } go || go.GetComponent<CaiJiWuClass>() is not { } node)
        {
            return;
        }

        go.SetActive(true);
        node.SetCaiJi(kind, nodeId);
    }

    /// <summary>Every monster under the monster parent redraws its minimap icon.</summary>
    public virtual void GengXinGuaiWuZhuangTai()
    {
        if (GuaiFuJi is not { IsAlive: true } parent)
        {
            return;
        }

        for (int i = 0; i < parent.ChildCount; i++)
        {
            parent.GetChild(i).GetComponent<GuaiWu>()?.GengXinMiNiMapIcon();
        }
    }

    /// <summary>
    /// The auto-battle target: of the creatures under the monster parent (sleeping ones included), the nearest
    /// living one of the dark faction, by straight distance in three dimensions; none when the parent holds fewer
    /// than two creatures. A candidate replaces the best so far when it is nearer, or when the best stands at
    /// distance 0 exactly.
    /// </summary>
    public virtual ShengWuClass? GetRandomGuai(Vector3 position)
    {
        if (GuaiFuJi is not { IsAlive: true } parent)
        {
            return null;
        }

        int creatures = 0;
        ShengWuClass? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GetComponent<ShengWuClass>() is not { } creature)
            {
                continue;
            }

            creatures++;
            if (creature.zhenYing != ShengWuZhenYing.An || creature.isDead)
            {
                continue;
            }

            float distance = Vector3.Distance(position, creature.Transform.Position);
            if (best is null || distance < bestDistance || bestDistance == 0f)
            {
                best = creature;
                bestDistance = distance;
            }
        }

        return creatures < 2 ? null : best;
    }

    /// <summary>The teleport skill's destination: a random monster point, or the origin when the map has none.</summary>
    public virtual Vector3 GetChuanSongV3() =>
        ShuaGuaiDianList.Count == 0 ? Vector3.zero : RandomPoint(ShuaGuaiDianList).Position;

    /// <summary>The next monster id of the monster rotation (see <see cref="Draw"/>).</summary>
    public int GetShuaGuaiID() => Draw(ShuaGuaiList);

    /// <summary>The next herb node id.</summary>
    public int GetShuaCaoID() => Draw(ShuaCaoList);

    /// <summary>The next ore node id.</summary>
    public int GetShuaKuangID() => Draw(ShuaKuangList);

    /// <summary>The next fishing node id.</summary>
    public int GetShuaYuID() => Draw(ShuaYuList);

    /// <summary>
    /// The rarity of a regular spawn: rare when the rare chance is not 0 and a uniform roll is at most it; a rare
    /// monster is elite when the elite chance is not 0 and a second roll is at most it. A chance of 0 draws
    /// nothing, so "never" holds whatever the stream gives.
    /// </summary>
    public ShengWuXiYouDu RollRarity()
    {
        var random = World.GameplayRandom;
        if (ShuaXiYouGaiLv == 0f || random.Value > ShuaXiYouGaiLv)
        {
            return ShengWuXiYouDu.Noraml;
        }

        return ShuaJingYingGaiLv != 0f && random.Value <= ShuaJingYingGaiLv ? ShengWuXiYouDu.JingYing : ShengWuXiYouDu.XiYou;
    }

    /// <summary>
    /// One weighted draw: every entry adds its weight to its score, the list is sorted in place by score,
    /// highest first (a stable sort, so a tie stays with the entry already ahead), and the first entry is
    /// taken (its score starts again at 0). The list keeps its order for the next draw.
    /// </summary>
    public static int Draw(List<ShuaXinClass> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = 0; i < list.Count; i++)
        {
            list[i].AddQuanZhong();
        }

        // Insertion sort: stable, in place, and the lists are a handful of entries long.
        for (int i = 1; i < list.Count; i++)
        {
            var entry = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].DangQian < entry.DangQian)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = entry;
        }

        return list[0].GetID();
    }

    private void SuiJiShuaCaiJi(CaiJiLeiXing kind, List<ShuaXinClass> rotation, List<Transform> points)
    {
        if (rotation.Count == 0 || points.Count == 0)
        {
            return;
        }

        int id = Draw(rotation);
        var point = RandomPoint(points);
        GetCaiJi(kind, id, point.Position);
    }

    /// <summary>An object of the pool (made from the template when the pool is empty) under the parent at scale 1 and the position, not yet activated.</summary>
    private GameObject? FromPool(string key, string templatePath, Transform? parent, Vector3 position)
    {
        if (Context.Pool.Spawn(key, templatePath) is not { } go)
        {
            return null;
        }

        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = Vector3.one;
        go.Transform.Position = position;
        return go;
    }

    private Transform RandomPoint(List<Transform> points) => points[World.GameplayRandom.Range(0, points.Count)];

    /// <summary>
    /// A spawned monster sleeps until the hero's activation range meets its body: its activator stops its
    /// behaviour and hides its picture while it waits. Added once per pooled object.
    /// </summary>
    private static GuaiWuJiHuo Sleeper(GameObject go, GuaiWu monster)
    {
        if (go.GetComponent<GuaiWuJiHuo>() is { } sleeper)
        {
            return sleeper;
        }

        sleeper = go.AddComponent<GuaiWuJiHuo>();
        sleeper.guaiWuJiaoben = monster;
        sleeper.DuiXiang = monster.ShengWuFuJi?.GameObject;
        return sleeper;
    }
}
