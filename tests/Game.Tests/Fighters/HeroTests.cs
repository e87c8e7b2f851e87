/*
 * Checks the hero component against its model, map, HUD, tips, figure and companion. Tests build a
 * FighterScene, prepare the map kind, gear and companion, call one hero method, then read the
 * hero, the model or the Calls lists of the recording doubles. Those lists keep growing, so they
 * are cleared where earlier set-up could have written to them. The saved record is shaped before
 * the model loads when a test needs a certain level or companion.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fighters.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Fighters;

/// <summary>The hero component: its states, experience, death, auto-battle, pick-ups, sight and the body port.</summary>
public class HeroTests
{
    private const int Sword = 1, Junk = 50, Ring = 201;

    /// <summary>
    /// Row 999 is the item that stands for gold in the pick-up toast, so the recycling test needs
    /// it beside the gear.
    /// </summary>
    private static HeroSheets Sheets() => new HeroSheets()
        .Affix(501, AffixesLeiXing.AddEXP, 5)
        .Affix(502, AffixesLeiXing.AddLaJiHuiShou, 1)
        .Item($"ID={Sword} LeiXing=9 GongJiLeiXing=1 Speed=1 NaiJiu=30")
        .Item($"ID={Junk} LeiXing=9 Speed=1 Buy=100")
        .Item($"ID={Ring} LeiXing=201")
        .Item("ID=999 LeiXing=999 CounstMax=999999999");

    [Fact]
    public void The_hero_registers_seventeen_states_frozen_among_them_and_starts_idle()
    {
        using var s = FighterScene.Create(Sheets());
        // The keys come in the order of registration, which the check on positions 14 to 16 relies
        // on; the number 21 for noMove is pinned as well.
        var states = s.Hero.fsmManager.StateDic.Keys.ToList();
        Assert.Equal(17, states.Count);
        Assert.Contains(PlayerState.noMove, states);
        Assert.Equal(21, (int)PlayerState.noMove);
        Assert.Equal([PlayerState.beiChaoFeng, PlayerState.noMove, PlayerState.chongFeng], states.Skip(13).Take(3));
    }

    [Fact]
    public void A_hero_whose_model_holds_no_life_is_refilled_and_alive_after_its_initialisation()
    {
        using var s = FighterScene.Create(Sheets());
        s.Game.Data.PlayerDate!.PHP = 0;
        // The scene has already initialised the hero once; this second run starts from a record
        // with 0 life and must fill both the hero and the model to the maximum.
        s.Hero.Init();
        Assert.False(s.Hero.isDead);
        Assert.Equal(s.Model.HPMax, s.Hero.hp);
        Assert.Equal(s.Model.HPMax, s.Model.HP);
        Assert.NotEqual(PlayerState.death, s.Hero.fsmManager.DangQianState!.StateID);
    }

    /// <summary>
    /// The hero is level 10 and the base gain is 100. A gap of 5 levels costs nothing; 6, 7, 8, 9
    /// and 10 leave 80, 60, 30, 10 and 5 %. Level 4 is 6 below and also gives 80, so the gap counts
    /// in both directions. With affix 501 the result is 80 + 5 = 85; scaling the 80 by 5 % would
    /// give 84. A fighting companion takes half, 50 each.
    /// </summary>
    [Theory]
    [InlineData(15, 0, false, 100)]
    [InlineData(16, 0, false, 80)]
    [InlineData(17, 0, false, 60)]
    [InlineData(18, 0, false, 30)]
    [InlineData(19, 0, false, 10)]
    [InlineData(20, 0, false, 5)]
    [InlineData(4, 0, false, 80)]
    [InlineData(16, 501, false, 85)]
    [InlineData(10, 0, true, 50)]
    public void Experience_is_shared_with_a_fighting_companion_and_scaled_by_the_level_difference(int monsterLevel, int affix, bool companion, long gained)
    {
        // Level and companion go into the record before the model loads, so initialisation already
        // sees them.
        using var s = FighterScene.Create(Sheets(), r =>
        {
            r.PLV = 10;
            if (companion)
            {
                r.TB = new TongBanDate { ID = 1, LV = 10, HP = 10 };
            }
        });
        if (affix != 0)
        {
            s.Wear(ZhuangBeiBuWei.JieZhi_L, Ring, 0, affix);
        }

        var mate = Companion(s, fights: companion);
        // Gear and companion set-up may push to the HUD; only what AddEXP reports should remain.
        s.Hud.Calls.Clear();

        s.Hero.AddEXP(monsterLevel, 100);

        Assert.Contains($"+exp {gained}", s.Hud.Calls);
        Assert.Equal(companion ? ["exp 10 50"] : [], mate.Calls);
    }

    [Fact]
    public void A_gain_below_one_grants_nothing_not_even_the_bonus()
    {
        using var s = FighterScene.Create(Sheets(), r => r.PLV = 10);
        // The bonus affix is worn on purpose: its 5 points must not turn a gain of 0 into a gain.
        s.Wear(ZhuangBeiBuWei.JieZhi_L, Ring, 0, 501);
        long before = s.Model.EXP;
        s.Hero.AddEXP(30, 10); // 5 % of 10 is 0
        Assert.Equal(before, s.Model.EXP);
        Assert.DoesNotContain(s.Hud.Calls, c => c.StartsWith("+exp", StringComparison.Ordinal));
    }

    /// <summary>
    /// Outside the training ground, death halves the sword's durability from 30 to 15, adds one to
    /// the death count, forces the companion's death and turns the figure into a ghost. On the
    /// training ground the hero still dies, but none of these follow.
    /// </summary>
    [Theory]
    [InlineData(MapLeiXing.LianXiChang, false)]
    [InlineData(MapLeiXing.YeWai, true)]
    public void Death_costs_durability_counts_and_takes_the_companion_except_on_the_training_ground(MapLeiXing kind, bool penalty)
    {
        using var s = FighterScene.Create(Sheets(), r => r.TB = new TongBanDate { ID = 1, LV = 3, HP = 10 });
        s.Map.leiXing = kind;
        var sword = s.Wear(ZhuangBeiBuWei.Shou_L, Sword, durability: 30);
        var mate = Companion(s, fights: true);

        s.Hero.SiWangChuLi();

        Assert.True(s.Hero.isDead);
        Assert.Equal(penalty ? 15 : 30, sword.NaiJiu);
        Assert.Equal(penalty ? 1 : 0, s.Model.GetTongJi_P(PlayerTongJiLeiXing.SiWang));
        Assert.Equal(penalty ? ["forced death"] : [], mate.Calls);
        Assert.Equal(penalty, s.Figure.Calls.Contains("ghost True"));
    }

    [Theory]
    [InlineData(MapLeiXing.FuBen, true)]
    [InlineData(MapLeiXing.LianXiChang, true)]
    [InlineData(MapLeiXing.HuoDongMap, true)]
    [InlineData(MapLeiXing.YeWai, false)]
    public void Auto_battle_is_refused_where_it_is_not_allowed_and_without_a_monster(MapLeiXing kind, bool refused)
    {
        using var s = FighterScene.Create(Sheets());
        s.Map.leiXing = kind;
        // A monster is on offer in every row, so only the map kind can cause the refusal.
        s.Map.RandomGuai = s.Foe(new Vector2(300f, 100f));
        // The hero is set moving so that switching on can be seen to stop it.
        s.Hero.PlayerMovePos = new Vector2(1f, 0f);

        bool on = s.Hero.SetGuaJi();

        Assert.Equal(!refused, on);
        Assert.Equal(!refused, s.Hero.isZiDongDaGuai);
        Assert.Equal(refused ? 1 : 0, s.Tips.Calls.Count(c => c.StartsWith("error", StringComparison.Ordinal)));
        if (on)
        {
            Assert.Equal(Vector2.zero, s.Hero.PlayerMovePos);
            // The same call toggles: a second one switches off and returns false without an error
            // being the cause.
            Assert.False(s.Hero.SetGuaJi()); // and off again
        }
    }

    [Fact]
    public void Auto_battle_is_refused_when_the_map_has_no_monster_and_a_lock_holds_only_while_it_is_on()
    {
        using var s = FighterScene.Create(Sheets());
        s.Map.leiXing = MapLeiXing.YingDi;
        var foe = s.Foe(new Vector2(300f, 100f));
        // While auto-battle is off the lock request is dropped, so SuoDingObject stays null.
        s.Hero.SetSuoDingDuiXiang(foe);
        Assert.Null(s.Hero.SuoDingObject);
        // The map answers null until RandomGuai is set, so this refusal comes from the missing
        // monster; it leaves the single tip.
        Assert.False(s.Hero.SetGuaJi());
        Assert.Single(s.Tips.Calls);

        s.Map.RandomGuai = foe;
        Assert.True(s.Hero.SetGuaJi());
        s.Hero.SetSuoDingDuiXiang(foe);
        Assert.Same(foe, s.Hero.SuoDingObject);
    }

    [Fact]
    public void A_low_item_with_recycling_becomes_its_price_in_gold()
    {
        using var s = FighterScene.Create(Sheets());
        // The ring's affix 502 turns recycling on, and it has to be worn before the pick-up.
        s.Wear(ZhuangBeiBuWei.JieZhi_L, Ring, 0, 502);
        long gold = s.Model.PlayerJinBi;
        var junk = new ItemClass(s.Items, Junk, ItemQuality.Low, ItemGuiShu.World, 1);

        s.Hero.ShiQuItem(junk);

        // The Low item with a Buy of 100 brings 16 gold. The one toast shows item 999 with count
        // 16, so the junk itself is not announced.
        Assert.Equal(gold + 16, s.Model.PlayerJinBi);
        Assert.Equal("toast 999 16 ", s.Tips.Calls.Single());
    }

    [Fact]
    public void The_pick_up_toast_comes_only_when_the_bag_took_the_item()
    {
        using var s = FighterScene.Create(Sheets());
        s.Hero.ShiQuItem(new ItemClass(s.Items, Sword, ItemQuality.Noraml, ItemGuiShu.World, 1));
        Assert.Equal(["toast 1 1 "], s.Tips.Calls);
        // Fills the bag to the brim; the loop ends because added swords use up its room.
        while (!s.Model.IsMan)
        {
            s.Model.AddBeiBaoItem(new ItemClass(s.Items, Sword, ItemQuality.Noraml, ItemGuiShu.World, 1), false);
        }

        s.Tips.Calls.Clear();
        s.Hero.ShiQuItem(new ItemClass(s.Items, Sword, ItemQuality.Noraml, ItemGuiShu.World, 1));
        Assert.DoesNotContain(s.Tips.Calls, c => c.StartsWith("toast", StringComparison.Ordinal));
        // A null item must be accepted quietly; an exception here would fail the test.
        s.Hero.ShiQuItem(null);
    }

    [Fact]
    public void The_sight_sets_the_camera_mask_and_the_light()
    {
        using var s = FighterScene.Create(Sheets());
        // The light has to be attached before the refresh, which writes both radii to it: a sight
        // of 100 gives 50 inside and 110 outside.
        s.Hero.light2D = s.Hero.GameObject.AddComponent<Engine.Rendering.Light2D>();
        float sight = s.Model.ShiYeFanWei;
        Assert.Equal(100f, sight);   // the warrior's sight, inside 30..150

        s.Hero.GengXinShiYe();

        Assert.Equal(sight, s.Camera.zheZhaoSize);
        Assert.Equal((50f, 110f), (s.Hero.light2D.InnerRadius, s.Hero.light2D.OuterRadius));
    }

    /// <summary>
    /// The model reaches the hero through HeroBody, so equipping changes the hero's attack range
    /// without a call on the hero. Destroying the hero has to release that binding, or later model
    /// changes would still be pushed to a dead object.
    /// </summary>
    [Fact]
    public void The_models_pushes_reach_the_bound_hero_and_none_after_it_is_destroyed()
    {
        using var s = FighterScene.Create(Sheets());
        Assert.Same(s.Hero, s.Context.Neighbours.HeroBody.Current);
        s.Wear(ZhuangBeiBuWei.Shou_L, Sword);
        Assert.Equal(AttackRangeEnum.Melee, s.Hero.attackRangeEnum);   // the model's numbers push
        s.Context.Neighbours.HeroBody.Current.SetYinCang(ZhuangBeiBuWei.Tou, false);
        Assert.Contains("part Tou False", s.Figure.Calls);
        s.Context.Neighbours.HeroBody.Current.TongBuHP();
        Assert.Contains(s.Hud.Calls, c => c.StartsWith("hp ", StringComparison.Ordinal));
        s.Context.Neighbours.HeroBody.Current.ShiFangYanHua(ItemEffectLeiXing.AddHP, new DamageClass(DamageEnum.Fire, 1, 1, 0f, null));
        Assert.Contains("firework", s.Hero.Calls);

        s.World.Destroy(s.Hero.GameObject);
        // The binding is checked after a step, once the destruction has been carried through.
        s.Steps(1);
        Assert.False(s.Context.Neighbours.HeroBody.IsBound);
        s.Hud.Calls.Clear();
        s.Wear(ZhuangBeiBuWei.Shou_L, Sword);
        Assert.Empty(s.Hud.Calls);
    }

    /// <summary>
    /// Attaches a recording companion and sets whether it fights. Calls made while attaching are
    /// cleared, so the list holds only what the tested action causes. Callers that want a fighting
    /// companion also put a TB entry in the record.
    /// </summary>
    private static RecordingTongBan Companion(FighterScene s, bool fights)
    {
        s.Model.SetCanZhan(fights);
        var mate = s.World.CreateGameObject("companion").AddComponent<RecordingTongBan>();
        s.Hero.tongBanDuiXiang = mate;
        mate.Calls.Clear();
        return mate;
    }
}

/// <summary>A companion that records the experience and the forced death it is given.</summary>
internal sealed class RecordingTongBan : TongBan
{
    /// <summary>
    /// The overrides write here and do not call the base, so the companion's own rules change
    /// nothing during a test.
    /// </summary>
    public List<string> Calls { get; } = [];

    public override void AddEXP(int level, long exp) => Calls.Add($"exp {level} {exp}");

    public override void QiangZhiSiWang() => Calls.Add("forced death");

    public override void SetTongBan(TongBanDate? record, int aiMode, bool fights, bool fuHuo) => Calls.Add($"bound {fights} {fuHuo}");
}
