/*
 * Spawns monsters from rows built in memory and checks what set-up, buffs, blows and shots make of
 * the row's numbers. Most tests read the monster straight after Scene.SpawnMonster or a call on
 * it, since its numbers are worked out at once; only cool-downs, tints and delays need Steps.
 * Calls to the map manager and camera are recorded and compared, so shots and escorts are judged
 * by their arguments. Scripted rolls and expected log lines have to be in place before the spawn
 * that uses them.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>
/// The monster's set-up from its row and rarity, its numbers after buffs, its buffs and targets, its shots and
/// intakes, its carried skills and the activator that hides it.
/// </summary>
public sealed class MonsterTests : CreatureTest
{
    /// <summary>
    /// Row 2 is a large ranged undead with an affix of its own. Row 3 carries three skills whose
    /// last number is the cool-down in seconds. Row 4 brings two escorts, each given as id and
    /// rarity. Monster 1, which many tests use as the plain case, comes with ForMonsters.
    /// </summary>
    public MonsterTests()
        : base(CombatSheets.ForMonsters()
            .Monster(CombatSheets.Row(2, "TiXing=3 LeiXing=3 ZiDaiCiTiao=30102,1 GongJiLeiXing=1 FanWei=12 JianCe=20"))
            .Monster(CombatSheets.Row(3, "MoveSpeed=0 ZhuangBeiJiNengs=301,1,2;302,1,3;303,1,5"))
            .Monster(CombatSheets.Row(4, "TiXing=2 ZiDaiSuiCong=1,0;1,1"))
            .Skill("ID=301 LeiXing=1").Skill("ID=302 LeiXing=1").Skill("ID=303 LeiXing=1")
            .Texts("GName_2", "GName_3", "GName_4")
            .Build())
    {
    }

    /// <summary>
    /// Measured against the plain 10, 100 and 50, XiYou adds 2 levels and gives 4 times the life
    /// and 3 times the experience; JingYing adds 3 and gives 10 and 6 times. Boss changes none of
    /// the three and draws nothing.
    /// </summary>
    public static TheoryData<ShengWuXiYouDu, string, int, long, long, string> Rarities => new()
    {
        // rarity, the draws after the two idle waits, level, life, experience, the name's first line
        { ShengWuXiYouDu.Noraml, "", 10, 100, 50, "" },
        { ShengWuXiYouDu.XiYou, "i2", 12, 400, 150, "PrefixesName_30103SuffixesName_31000\n" },
        { ShengWuXiYouDu.JingYing, "i1 i1 i0", 13, 1000, 300, "SuffixesName_32002 \n" },
        { ShengWuXiYouDu.Boss, "", 10, 100, 50, "" },
    };

    [Theory]
    [MemberData(nameof(Rarities))]
    public void Rarity_raises_level_life_and_experience_and_adds_its_affixes_and_name_line(
        ShengWuXiYouDu rarity, string draws, int level, long life, long exp, string prefix)
    {
        // The script has to follow the order in which the spawn draws: two waits, the affix draws
        // of the rarity, then life. A value out of place would be taken for a different roll.
        var rolls = new ScriptedRandom().Floats(1.5f, 1.5f); // the wait of the first idle, and of the set-up's
        foreach (string draw in draws.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Drops the leading i, which marks the draw as an integer: i2 becomes 2.
            rolls.Ints(int.Parse(draw[1..], System.Globalization.CultureInfo.InvariantCulture));
        }

        Rolls(rolls.Floats(0f)); // the life roll

        var monster = Scene.SpawnMonster(1, new Vector2(50f, 50f), rarity);

        // An affix draw too few would leave a value behind, so this also checks how many each
        // rarity makes.
        Assert.Equal(0, rolls.Remaining);
        Assert.Equal((level, life, life, exp), (monster.level, monster.hpMax, monster.hp, monster.EXP));
        // The 2 belongs to the text key and the level follows it directly: at level 12 the line
        // reads [SW_LeiXing_212] GName_1.
        Assert.Equal(prefix + $"[SW_LeiXing_2{level}] GName_1", monster.ShengWuName);
        switch (rarity)
        {
            case ShengWuXiYouDu.XiYou:
                // The affix value is split over two fields, and only their sum of 13 counts
                // towards the attack rating.
                Assert.Equal(13, monster.GetMagic(AffixesLeiXing.AddAttackRating)!.AddConust + monster.GetMagic(AffixesLeiXing.AddAttackRating)!.UpConust);
                Assert.Equal(100, monster.GetMagic(AffixesLeiXing.AddDefense)!.AddConust);
                Assert.Equal(113, monster.attackRating); // the row's 100 and the prefix's 13
                Assert.Equal(110, monster.defense); // the row's 10 and the suffix's 100
                break;
            case ShengWuXiYouDu.JingYing:
                Assert.Equal(3, monster.GetMagic(AffixesLeiXing.AddBlock)!.AddConust);
                Assert.Null(monster.GetMagic(AffixesLeiXing.AddDefense));
                break;
            // Reached by Noraml and Boss, neither of which gets an affix from its rarity.
            default:
                Assert.Empty(monster.shengWuMagicDic);
                break;
        }

        // A boss is tinted although it has neither affixes nor raised numbers, so the tint cannot
        // be derived from those.
        bool tinted = rarity != ShengWuXiYouDu.Noraml;
        Assert.Equal(tinted, monster.XiYouQuanTeXiao!.GameObject.ActiveSelf);
        Assert.Equal(tinted, monster.MiNiMap_XYD!.GameObject.ActiveSelf);
        Assert.Equal(tinted ? GetColor.GetGuaiWuColor(rarity) : Color.white, monster.NameText!.Color);
        Assert.Equal(tinted ? GetColor.GetGuaiWuColor(rarity) : Color.white, monster.XiYouQuanTeXiao.Color);

        // The name grows upwards from its place over the bar, and the buff row stays above all its lines.
        var name = monster.NameText.GameObject.RectTransform!;
        var row = monster.buffController!.GameObject.RectTransform!;
        // Position minus half the height is the lower edge of the name, and the text's preferred
        // height is added from there. For instance, a name at y 40 with height 20 and 30 units of
        // text reaches 60. A name with a prefix line is the taller case.
        float nameTop = name.AnchoredPosition.y - name.SizeDelta.y / 2f + monster.NameText.PreferredHeight;
        float rowBottom = row.AnchoredPosition.y - row.SizeDelta.y / 2f;
        Assert.True(nameTop <= rowBottom, $"the name reaches {nameTop}, the buff row starts at {rowBottom}");
    }

    [Fact]
    public void The_row_sets_body_size_race_ranges_attack_kind_and_built_in_affixes()
    {
        var monster = Scene.SpawnMonster(2, new Vector2(50f, 50f));
        var escort = Scene.SpawnMonster(2, new Vector2(50f, 50f), follow: monster);
        var boss = Scene.SpawnMonster(2, new Vector2(50f, 50f), ShengWuXiYouDu.Boss);

        // These come from LeiXing=3, TiXing=3 and GongJiLeiXing=1 in the row.
        Assert.Equal((ShengWuLei.Undead, 3, AttackRangeEnum.Ranged), (monster.shengWuLeiXing, monster.shengWuTiXing, monster.attackRangeEnum));
        Assert.Equal(30f, monster.MyCollider!.Radius);
        // Ranges in the row count in tens: FanWei=12 gives 120 and JianCe=20 gives 200. The body
        // size then adds 50 to the reach and 60 to the detection.
        Assert.Equal(50f + 120f, monster.GongJiFanWei!.Radius);
        Assert.Equal(60f + 200f, monster.JianCeFanWei!.Radius);
        Assert.Equal(1400f, monster.zuiJiJuLiMax);
        // Followers and bosses may go ten times as far as an ordinary monster of the same row.
        Assert.Equal(14_000f, escort.zuiJiJuLiMax);
        Assert.Equal(14_000f, boss.zuiJiJuLiMax);
        Assert.Equal(new Vector2(100f, 6f), monster.XueTiaoUI!.GameObject.RectTransform!.SizeDelta);
        Assert.Equal(new Vector2(40f, 30f), monster.XuanZeRT!.SizeDelta);
        Assert.Equal(12, monster.GetMagic(AffixesLeiXing.AddAttackRating)!.AddConust); // the row's own affix 30102
        Assert.True(monster.isZhuDong);
        Assert.True(monster.GongJiFanWei.GameObject.ActiveSelf && monster.JianCeFanWei.GameObject.ActiveSelf);
        // Bar and name stay hidden at spawn; a blow brings up the first and a selection mark the
        // second.
        Assert.False(monster.XueTiaoUI.GameObject.ActiveSelf);
        Assert.False(monster.NameText!.Enabled);
    }

    [Fact]
    public void A_spawn_override_sets_level_life_and_resistances_and_escorts_are_spawned_beside_the_leader()
    {
        var data = new ShengWuData(20, 777, new ShengWuRes(1, 2, 3, 4, 5, 6), 30f);

        var summon = Scene.SpawnMonster(4, new Vector2(200f, 100f), data: data);

        Assert.Equal((20, 777L), (summon.level, summon.hpMax));
        Assert.Equal((1, 6), (summon.kangXing.Res_Damage, summon.kangXing.Res_Poison));
        // The monster must own its resistances, because buffs change them; sharing the object
        // would carry those changes back into the spawn data.
        Assert.NotSame(data.Res, summon.kangXing);
        var escorts = MapManager.Of(nameof(RecordingMapManager.GetGuaiWu));
        Assert.Equal(2, escorts.Count);
        // The row's 1,0;1,1 asks for monster 1 twice, with rarity 0 and rarity 1, in that order.
        Assert.Equal([ShengWuXiYouDu.Noraml, ShengWuXiYouDu.XiYou], escorts.Select(e => e.Arg<ShengWuXiYouDu>(1)));
        foreach (MapCall call in escorts)
        {
            Assert.Equal(1, call.Arg<int>(0));
            Assert.Equal(ShengWuZhenYing.An, call.Args[2]);
            Assert.Null(call.Args[3]);
            Assert.Same(summon, call.Args[4]);
            Vector3 at = call.Arg<Vector3>(7);
            // The escorts are requested up to 100 to either side of the leader's x of 200, and 50
            // below its y of 100.
            Assert.InRange(at.x, 100f, 300f);
            Assert.Equal(50f, at.y);
        }
    }

    [Fact]
    public void An_id_without_a_row_logs_one_error_and_goes_back_to_its_pool_unset()
    {
        // Announced beforehand, so that the error counts as expected when the spawn logs it.
        ExpectLog(LogLevel.Error, "Monster 99 has no row");

        var monster = Scene.SpawnMonster(99, new Vector2(0f, 0f));

        // SpawnMonster still returns the object, so a caller gets an inactive monster that already
        // lies in the pool, with its id left at 0.
        Assert.False(monster.GameObject.ActiveSelf);
        Assert.True(Pools.poolDic[GuaiWu.PoolKey].Contains(monster.GameObject));
        Assert.Equal(0, monster.shengWuID);
    }

    /// <summary>
    /// Each row changes only the columns its buff touches. BingDong halves the speed and doubles
    /// the interval even with a value of 0, while HitSpeedUp and DefenseDown use theirs as a
    /// percentage: 50 takes 1 s to 0.5 s and defence from 10 to 5.
    /// </summary>
    public static TheoryData<string, float, float, int, int, float> Buffs => new()
    {
        // buff (kind minimum), speed, interval, physical resistance, defence, detection radius
        { "none", 60f, 1f, 0, 10, 150f },
        { "BingDong 0", 30f, 2f, 0, 10, 150f },
        { "ShangHaiJiaShen 1", 60f, 1f, -100, 10, 150f },
        { "DefenseZero 1", 60f, 1f, 0, 0, 150f },
        { "DefenseDown 50", 60f, 1f, 0, 5, 150f },
        { "HitSpeedUp 50", 60f, 0.5f, 0, 10, 150f },
        { "ZhiMang 1", 60f, 1f, 0, 10, 50f }, // blinded: the detection bonus (none for a small monster) + 50
    };

    [Theory]
    [MemberData(nameof(Buffs))]
    public void Buffs_change_the_numbers_until_they_end(string buff, float speed, float interval, int resistance, int defence, float detection)
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        if (buff != "none")
        {
            string[] parts = buff.Split(' ');
            long min = long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // Minimum and maximum are the same, so the buff's strength has no spread and the
            // expected numbers are exact.
            monster.AddBuff(new BuffClass(Enum.Parse<BuffEnum>(parts[0]), DamageEnum.Wu, new MinMaxClass(min, min), 5f), null);
        }

        // No step has passed: AddBuff itself brings the numbers up to date.
        Assert.Equal(speed, monster.speed, 4);
        Assert.Equal(interval, monster.hitSpeed, 4);
        Assert.Equal(resistance, monster.kangXing.Res_Damage);
        Assert.Equal(defence, monster.defense);
        Assert.Equal(detection, monster.JianCeFanWei!.Radius, 4);
        Assert.Equal(30f, monster.GongJiFanWei!.Radius, 4); // inside the blind detection, so it stays

        if (buff != "none")
        {
            monster.RemoveBuff(Enum.Parse<BuffEnum>(buff.Split(' ')[0]));
            // A defence of 0 cannot be scaled back to 10, so the end of a buff has to rebuild the
            // numbers from the unbuffed values, not reverse the change.
            Assert.Equal((60f, 1f, 0, 10, 150f), (monster.speed, monster.hitSpeed, monster.kangXing.Res_Damage, monster.defense, monster.JianCeFanWei.Radius));
        }
    }

    [Fact]
    public void A_blinded_monster_whose_reach_passes_its_blind_detection_keeps_it_4_inside()
    {
        var archer = Scene.SpawnMonster(2, new Vector2(0f, 0f)); // reach 170, detection 260, body bonus 60

        // Blindness replaces the row's 200 with 50, which with the body's 60 makes 110. The reach
        // of 170 would go beyond that, so it is cut to 110 - 4 = 106.
        archer.AddBuff(new BuffClass(BuffEnum.ZhiMang, DamageEnum.Damage, new MinMaxClass(1, 1), 5f), null);

        Assert.Equal(110f, archer.JianCeFanWei!.Radius);
        Assert.Equal(106f, archer.GongJiFanWei!.Radius);
    }

    [Fact]
    public void The_attack_interval_never_drops_below_a_tenth_of_a_second()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        // 90 + 5 take 95 % off the row's 1 s, which would leave 0.05 s and so falls under the
        // limit.
        monster.shengWuMagicDic[AffixesLeiXing.TakeAttackSpeed] = new MagicClass(ShengWuLei.Wu, AffixesLeiXing.TakeAttackSpeed, "Take", "AB", 90, 5, 0f, 0);

        // Writing into the dictionary changes no number by itself; the affix counts only once the
        // numbers are worked out again.
        monster.JiSuanShuXing();

        Assert.Equal(0.1f, monster.hitSpeed);
    }

    [Fact]
    public void A_stored_buff_is_a_copy_that_later_buffs_merge_into()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        var first = new BuffClass(BuffEnum.DamageUp, DamageEnum.Wu, new MinMaxClass(10, 10), 3f);
        // Stronger but shorter than the first, so the merged buff shows which part comes from
        // which: the value rises to 30 while the time stays at 3 s.
        var second = new BuffClass(BuffEnum.DamageUp, DamageEnum.Wu, new MinMaxClass(30, 30), 1f);

        monster.AddBuff(first, null);
        monster.AddBuff(second, null);

        BuffClass stored = monster.guaiWuBuffsDic[BuffEnum.DamageUp];
        Assert.NotSame(first, stored);
        // The object handed in keeps its own 10, so a caller may use one buff for several monsters
        // without merges leaking between them.
        Assert.Equal((10L, 3f), (first.Damage.min, first.ChiXuTimeMax));
        Assert.Equal((30L, 3f), (stored.Damage.min, stored.ChiXuTimeMax));
        Assert.Equal(13L, monster.damageMin); // 10 raised by the stronger 30 %
    }

    [Fact]
    public void Life_never_stays_above_a_maximum_that_fell_when_a_buff_ended()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        monster.AddBuff(new BuffClass(BuffEnum.HPMaxUp, DamageEnum.Wu, new MinMaxClass(50, 50), 5f), null);
        Assert.Equal((100L, 150L), (monster.hp, monster.hpMax));
        // Raising the maximum does not heal, so life is filled to 150 first; otherwise there would
        // be nothing to cut when the maximum falls back to 100.
        monster.AddHP(50);

        monster.RemoveBuff(BuffEnum.HPMaxUp);

        Assert.Equal((100L, 100L), (monster.hp, monster.hpMax));
    }

    [Fact]
    public void Returning_home_ends_the_stored_buffs_with_their_icons()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        monster.AddBuff(new BuffClass(BuffEnum.BingDong, DamageEnum.Cold, new MinMaxClass(0, 0), 5f), null);
        Assert.Equal(30f, monster.speed);
        Assert.Equal(GuaiWu.ChilledTint, monster.GuaiWuSprite!.Color);

        // Ends everything the chill touched in one call: stored copy, icon, the halved speed and
        // the tint.
        monster.FanHui();

        Assert.Empty(monster.guaiWuBuffsDic);
        Assert.False(monster.IsBuff(BuffEnum.BingDong));
        Assert.Equal(60f, monster.speed);
        Assert.Equal(Color.white, monster.GuaiWuSprite.Color);

        monster.AddBuff(new BuffClass(BuffEnum.BingDong, DamageEnum.Cold, new MinMaxClass(0, 0), 5f), null);
        Assert.Empty(monster.guaiWuBuffsDic); // no buffs on the way home
    }

    [Fact]
    public void A_new_armour_stays_stored_beside_its_icon_when_the_old_ones_end()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        monster.AddBuff(new BuffClass(BuffEnum.AddSuiBingJia, DamageEnum.Wu, new MinMaxClass(0, 0), 5f), null);

        // The second armour ends the first while it is being added. That clearing must pass over
        // the new one, which would otherwise be left with an icon and no stored copy, or the
        // reverse.
        monster.AddBuff(new BuffClass(BuffEnum.AddBingFengJia, DamageEnum.Wu, new MinMaxClass(0, 0), 5f), null);

        Assert.NotNull(monster.GetBuff(BuffEnum.AddBingFengJia));
        Assert.True(monster.IsBuff(BuffEnum.AddBingFengJia));
        Assert.Null(monster.GetBuff(BuffEnum.AddSuiBingJia));
        Assert.False(monster.IsBuff(BuffEnum.AddSuiBingJia));
    }

    [Fact]
    public void Super_armour_turns_a_hit_recovery_into_its_word_and_chill_and_poison_tint_the_monster()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        monster.AddBuff(new BuffClass(BuffEnum.BaTi, DamageEnum.Wu, new MinMaxClass(0, 0), 5f), null);

        // No source is given, and the recovery is refused all the same: the state stays idle and
        // only the word is shown.
        monster.JinRuJiangChi_Hit(null);

        Assert.Equal(PlayerState.idle, monster.State);
        Assert.Contains("BaTi", Texts());
        monster.AddBuff(new BuffClass(BuffEnum.ZhongDu, DamageEnum.Poison, new MinMaxClass(3, 3), 5f), null);
        Assert.Equal(GuaiWu.PoisonedTint, monster.GuaiWuSprite!.Color);
    }

    [Fact]
    public void An_aggressive_monster_that_detects_a_foe_enters_combat_locks_it_and_takes_its_home()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(30f, 40f));
        var hero = Spawn("Hero", new Vector2(100f, 40f), ShengWuZhenYing.Guang, tag: "Player");
        var other = Spawn("Other", new Vector2(110f, 40f), ShengWuZhenYing.Guang, tag: "Player");

        monster.AddJianCeDuiXiang(hero);
        // The second foe is detected as well but does not replace the first as the locked target.
        monster.AddJianCeDuiXiang(other);

        Assert.True(monster.isZhanDou);
        Assert.Same(hero, monster.SuoDingObject);
        // Home is the place where the monster stood when combat began, taken here from its spawn
        // point.
        Assert.Equal(new Vector3(30f, 40f, 0f), monster.chuShiZuoBiao);
    }

    [Theory]
    [InlineData(ShengWuZhenYing.An, "Player", 2, true)]
    [InlineData(ShengWuZhenYing.An, "TongBan", 2, false)] // only the hero's marks show
    [InlineData(ShengWuZhenYing.Guang, "Player", 1, false)] // only on dark monsters
    public void The_selection_ring_shows_only_the_heros_marks_on_dark_monsters(ShengWuZhenYing faction, string tag, int mark, bool shown)
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f), faction: faction);

        // Both the marker's tag and the monster's faction have to fit, and each refused case
        // breaks just one of the two conditions.
        monster.SetXuanZe(mark, tag);
        // 20 steps are 0.3125 s.
        Steps(20); // past the 0.3 s tint

        Assert.Equal(shown, monster.XuanZeImage!.Enabled);
        Assert.Equal(shown, monster.NameText!.Enabled);
        if (shown)
        {
            Assert.Equal(GuaiWu.AttackMarkTint, monster.XuanZeImage.Color);
            monster.SetXuanZe(0, "TongBan"); // clearing is always allowed
            Assert.False(monster.XuanZeImage.Enabled);
        }
    }

    [Fact]
    public void The_minimap_dot_tells_friend_from_foe()
    {
        var foe = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        var friend = Scene.SpawnMonster(1, new Vector2(0f, 0f), faction: ShengWuZhenYing.Guang);

        // The sprite is picked by faction: index 0 for a foe, index 2 for a monster on the hero's
        // side.
        Assert.Same(foe.MiNiMapSprites[0], foe.MiNiMapIcon!.Sprite);
        Assert.Same(friend.MiNiMapSprites[2], friend.MiNiMapIcon!.Sprite);
        Assert.Equal(GuaiWuTemplate.MiniMapLayer, foe.MiNiMapIcon.GameObject.Layer);
    }

    [Fact]
    public void A_shot_flies_at_the_attack_target_and_an_orb_carries_the_monsters_damage()
    {
        var archer = Scene.SpawnMonster(2, new Vector2(0f, 0f));
        var hero = Spawn("Hero", new Vector2(0f, 100f), ShengWuZhenYing.Guang, tag: "Player");
        // Hit_MagicDan takes no target argument and aims at this object; the hero straight above
        // gives the direction (0, 1, 0).
        archer.GongJiObject = hero;
        archer.allJiNengMagicDic[JiNengXiaoGuo.TakeSheCheng] = new JiNengMagicClass(1, JiNengXiaoGuo.TakeSheCheng, "Add", 20f, 20f, 0f, 0f, 0f, 0f);
        // Stored directly, without AddBuff: the shot looks the entry up when it is fired, so
        // nothing has to be worked out again first.
        archer.guaiWuBuffsDic[BuffEnum.FlySpeedDown] = new BuffClass(BuffEnum.FlySpeedDown, DamageEnum.Wu, new MinMaxClass(30, 30), 5f);

        archer.Hit_YuanCheng(5, 10f, 6, 20f, hero);
        // Without a target no arrow leaves, which is why a single SheJian call is expected after
        // two shots.
        archer.Hit_YuanCheng(5, 10f, 6, 20f, null);
        archer.Hit_MagicDan();

        MapCall shot = Assert.Single(MapManager.Of("SheJian"));
        // The four numbers of the call are passed on unchanged, and the faction is that of the
        // target. The last two values come from the monster: 20 from its TakeSheCheng entry and
        // -30 from the slowing buff's 30 with its sign turned.
        Assert.Equal(new object?[] { "Ci_00", archer, new Vector3(0f, 1f, 0f), ShengWuZhenYing.Guang, 5L, 10f, 6, 20f, archer.damageMin, archer.damageMax,
            archer.baoJiLv, archer.guanChuanLv, archer.yuanSuDamages, false, 20f, -30f }, shot.Args);
        MapCall orb = Assert.Single(MapManager.Of("JN_YuanSuDan"));
        // The orb takes the monster's own minimum and maximum as magic damage, where the arrow
        // carries them as separate arguments.
        var damage = orb.Arg<DamageClass>(1);
        Assert.Equal(("JN_MagicQiu", DamageEnum.Magic, archer.damageMin, archer.damageMax), (orb.Arg<string>(0), damage.LeiXing, damage.Damage_Min, damage.Damage_Max));
        Assert.Equal(new Vector3(0f, 1f, 0f), orb.Arg<Vector3>(4));
        Assert.Equal("Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 14", orb.Args[7]);
    }

    [Fact]
    public void A_blow_of_the_hero_shakes_the_camera_but_not_one_on_a_corpse_or_from_another()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        var hero = Spawn("Hero", new Vector2(10f, 0f), ShengWuZhenYing.Guang, tag: "Player");
        var companion = Spawn("Companion", new Vector2(10f, 0f), ShengWuZhenYing.Guang, tag: "TongBan");

        Assert.True(monster.ShouShang(hero, 10, 0f, AttackRangeEnum.Melee, null, null));
        Assert.True(monster.ShouShang(companion, 10, 0f, AttackRangeEnum.Melee, null, null));
        Assert.True(monster.ShouShang_MagicAndYuanSu(hero, new DamageClass(DamageEnum.Fire, 5, 5, 0f, null), null, null));
        // Three blows landed but only the hero's two, one melee and one elemental, shook the
        // camera.
        Assert.Equal(["monster", "monster"], Camera.Shakes);
        Assert.True(monster.XueTiaoUI!.GameObject.ActiveSelf);

        // 1000 is far above the monster's life of 100, so it dies here without another blow being
        // counted.
        monster.RemoveHP(hero, DamageEnum.Damage, 1000, 1);
        Assert.False(monster.XueTiaoUI.GameObject.ActiveSelf); // no bar on the dead
        Assert.False(monster.ShouShang(hero, 10, 0f, AttackRangeEnum.Melee, null, null));
        Assert.Equal(2, Camera.Shakes.Count);
    }

    [Fact]
    public void Carried_skills_are_asked_in_order_and_ready_again_after_their_cool_down_even_when_refused()
    {
        var monster = Scene.SpawnMonster(3, new Vector2(0f, 0f));
        Assert.Equal([301, 302, 303], monster.jiNengs!.Select(s => s.JiNengID));

        // One call asks for at most one skill, so the fourth finds all three cooling down and
        // records nothing.
        for (int i = 0; i < 4; i++)
        {
            monster.PanDuanJiNengShiFang();
        }

        Assert.Equal(["ask 301", "ask 302", "ask 303"], monster.Calls); // every cast refused; nothing is ready now
        // 127 steps are 1.984 s, just short of the 2 s of skill 301.
        Steps(127);
        monster.PanDuanJiNengShiFang();
        Assert.Equal(3, monster.Calls.Count);
        Steps(1); // 128 × 1/64 s = 2 s
        monster.PanDuanJiNengShiFang();
        // A second call in the same step adds nothing, since 302 and 303 need 3 s and 5 s.
        monster.PanDuanJiNengShiFang();
        Assert.Equal(["ask 301", "ask 302", "ask 303", "ask 301"], monster.Calls);

        var skills = monster.xieDaiJiNengManager!;
        // Copied into a list, so the entries can still be examined after the manager has been
        // cleared.
        var entries = skills.jiNengDic.Values.ToList();
        Scene.SpawnMonster(1, new Vector2(0f, 0f)); // another monster from the same pool carries none
        skills.ClearJiNeng();
        Assert.All(entries, e => Assert.False(e.GameObject.ActiveSelf));
        Assert.Empty(skills.jiuXuQueue);
    }

    [Fact]
    public void The_activator_keeps_its_monster_hidden_until_it_is_switched_on()
    {
        var monster = Scene.SpawnMonster(1, new Vector2(0f, 0f));
        var holder = World.CreateGameObject("Activator");
        // The holder stays inactive until both fields are filled, because switching it on is what
        // makes the activator act on its monster.
        holder.SetActive(false);
        var activator = holder.AddComponent<GuaiWuJiHuo>();
        activator.guaiWuJiaoben = monster;
        activator.DuiXiang = monster.GameObject;

        holder.SetActive(true);
        // Object and component are both switched off and the state is noMove, so the monster
        // neither shows nor acts while it waits.
        Assert.False(monster.GameObject.ActiveSelf);
        Assert.False(monster.Enabled);
        Assert.Equal(PlayerState.noMove, monster.State);

        activator.JiHuo(true);
        Assert.True(monster.GameObject.ActiveSelf && monster.Enabled);

        // Switching off is delayed by about a second, unlike switching on: after 63 steps the
        // monster is still there, and two more take it past the 64 that make 1 s.
        activator.JiHuo(false);
        Steps(63);
        Assert.True(monster.GameObject.ActiveSelf);
        Steps(2);
        Assert.False(monster.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_monster_placed_by_hand_starts_as_a_spawn_of_its_id()
    {
        // Built from the template alone, without SpawnMonster, so nothing has set it up yet.
        var placed = World.Instantiate(World.Resources.Load<GameObjectTemplate>(CreatureScene.MonsterPath)!).GetComponent<RecordingGuaiWu>()!;
        // Id and rarity have to be there before QiDongShengWu, which reads them as a spawn would
        // be given them.
        placed.shengWuID = 2;
        placed.xiYouDu = ShengWuXiYouDu.XiYou;

        placed.QiDongShengWu();

        // The base level of 10 and the 2 that XiYou adds, which shows that the rarity was applied
        // as well as the row.
        Assert.Equal(12, placed.level);
        Assert.Equal(ShengWuLei.Undead, placed.shengWuLeiXing);
    }
}
