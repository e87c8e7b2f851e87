using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.UI;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Cindervale2Date;
using JiaGongData = Cindervale.Game.Tables.NPCData.JiaGongData;
using NpcRow = Cindervale.Game.Tables.NPCData.NPC;
using ItemRow = Cindervale.Game.Tables.ItemsWorkbook.Items;
using Cindervale.Game.UI;

namespace Cindervale.Server.Tests;

/// <summary>
/// The whole game after the front end, on the same loopback server, pressed through the same driver and walked
/// with the keys: a new warrior takes its first things from the storage chest and wears them, takes two quests
/// and hands the visit in, hires a companion at the tavern, walks through the camp's portal into the field, fights
/// on auto-battle with a drink from the belt until the second level, spends its skill and attribute points,
/// presses the learned strike in a fight, picks up the loot, gathers herbs, goes home by the town scroll, sells at
/// the smith and buys a socketed ware there, crafts from the herbs at the cook, buys at the trader and sockets the
/// trader's gem, stores what it bought, goes back to character select, uploads the save and enters again to find
/// every record as it was and the companion bound again.
/// </summary>
public sealed partial class FrontEndJourneyTests
{
    private PlayerUIXinXi Hud => _scene.Screens.playerUI!;

    [Fact]
    public void A_new_warrior_plays_the_whole_game_and_finds_every_record_as_it_was_after_entering_again()
    {
        RegisterCreateAndEnterTheCamp("勇者", 1);
        var hero = _game.Player;
        var bag = _scene.Screens.beiBaoUI!;

        // A new character's first things wait in its storage chest: the sword and the gold come out.
        WalkTo(CampNpc(9));
        _driver.Click(Hud.GongNengButton!);
        var storage = bag.XiangZiUI!;
        Assert.True(storage.GameObject.ActiveInHierarchy);
        Assert.Equal("6/100", storage.ShuLiangText!.Content);
        TakeOut(storage, Sword, Belt, Boots);
        Assert.Equal("3/100", storage.ShuLiangText!.Content);
        Assert.Contains(hero.BeiBaoItems ?? [], i => i.ItemID == Sword);
        _driver.Click(storage.Button_R!);
        Assert.Equal(1, storage.cangKuYe);
        Assert.Equal("11/100", storage.ShuLiangText!.Content);
        TakeOut(storage, Gold, Gold, Potion, Scroll);
        Assert.Equal("7/100", storage.ShuLiangText!.Content);
        Assert.Equal(2000, hero.PlayerJinBi);

        // The sword goes into the hand, the belt round the waist, the potions into the belt.
        ClickItem(bag.GeZiFuJi!, Sword);
        _driver.Click(bag.XiangQingUIGO!.AnNiuButton!);
        ClickItem(bag.GeZiFuJi!, Belt);
        _driver.Click(bag.XiangQingUIGO!.AnNiuButton!);
        Assert.Equal(Belt, hero.GetZhuangBei(ZhuangBeiBuWei.YaoDai)?.ItemID);
        Assert.Equal(Sword, hero.GetZhuangBei(ZhuangBeiBuWei.Shou_L)?.ItemID);
        ClickItem(bag.GeZiFuJi!, Potion);
        _driver.Click(bag.XiangQingUIGO!.FangRuButton!);
        Assert.Equal(Potion, Assert.Single(hero.YaoDaiItemList).ItemID);
        _driver.Click(bag.closeButton!);

        // Two quests from the townsperson: three of the field's monster 101, and a visit to the NPC of kind 3,
        // handed in at once for its 40 experience.
        WalkTo(CampNpc(14));
        _driver.Click(Hud.JiaoTanButton!);
        var talk = _scene.Screens.jiaoHuUI!;
        ClickQuest(talk, KillQuest);
        _driver.Click(talk.Button_R!);
        ClickQuest(talk, VisitQuest);
        _driver.Click(talk.Button_R!);
        Assert.Equal((QuestZhuangTai.WeiDaCheng, QuestZhuangTai.WeiDaCheng), (QuestState(KillQuest), QuestState(VisitQuest)));
        _driver.Click(talk.GuanBiButton!);
        WalkTo(CampNpc(4));
        _driver.Click(Hud.JiaoTanButton!);
        Assert.Equal(QuestZhuangTai.DaCheng, QuestState(VisitQuest));
        _driver.Click(talk.GuanBiButton!);
        long experience = hero.PlayerDate!.PEXP;
        WalkTo(CampNpc(14));
        _driver.Click(Hud.JiaoTanButton!);
        ClickQuest(talk, VisitQuest);
        _driver.Click(talk.Button_R!);
        Assert.Equal(experience + 40, hero.PlayerDate!.PEXP);
        Assert.Contains(VisitQuest, hero.PlayerDate.Quest_WC_00 ?? []);
        Assert.True(_scene.Tips.JiangLiTiShiGO!.ActiveSelf);
        _driver.Click("Persistent/UIRoot/TiShi/Panels/JiangLiTiShi/GuanBi");
        _driver.Click(talk.GuanBiButton!);

        // The tavern: a recruit of the hero's level is hired for its row's price times its level and skills.
        WalkTo(CampNpc(11));
        _driver.Click(Hud.GongNengButton!);
        var recruit = bag.ZhaoMuUI!.GetComponentsInChildren<TongBanTiao>().First(t => t.GameObject.ActiveInHierarchy && t.gl!.LV <= hero.Level);
        var hired = recruit.gl!;
        var row = _game.Excel.GetRow<YongBingData>(hired.ID)!;
        long price = row.Need.Single(n => n.i == Gold).c * (long)hired.LV * hired.JNID!.Length;
        long before = hero.PlayerJinBi;
        _driver.Click(recruit.ZhaoMuButton!);
        Assert.Equal(before - price, hero.PlayerJinBi);
        Assert.Equal(hired.Nam, hero.TongBanShuJu!.Nam);
        string hiredName = hired.Nam;
        Assert.True(_scene.Hero.tongBanDuiXiang!.GameObject.ActiveSelf);
        _driver.Click(bag.closeButton!);

        // Through the camp's east portal ("to the woods") into the field, walked with the keys.
        var portal = MapLayout.Of(_world.Scenes.GetScene("Map0")!)!.Portals.Single(p => p.GameObject.Name == "to the woods");
        WalkTo(portal.Transform.Position, () => ReferenceEquals(Hud.ChuanSongMen, portal), "the portal to the woods");
        _driver.Click(Hud.JinRuButton!);
        RunUntil(() => _scene.Loader.dangQianSceneName == "Map1" && !_scene.Loader.IsLoading && _scene.Game.gameIsStart, "the field");
        var body = _scene.Hero;

        // Auto-battle finds the field's monsters and fights them; the player drinks from the belt once when hurt.
        _driver.Click(Hud.GuaJiButton!);
        Assert.True(body.isZiDongDaGuai);
        StepUntil(() => body.fsmManager.DangQianState is Attack_Player, 15f, "the first fight");
        var foe = Assert.IsAssignableFrom<GuaiWu>(body.GongJiObject);
        Assert.Equal(ShengWuZhenYing.An, foe.ZhenYing);
        StepUntil(() => hero.HP <= hero.HPMax * 3 / 4, 30f, "the first wound");
        long hurt = hero.HP;
        _driver.Click(Hud.YaoDaiItems[0].GameObject.GetComponent<Button>()!);
        Assert.Equal(49, hero.YaoDaiItemList[0].ItemConut);
        Assert.Equal(Math.Min(hero.HPMax, hurt + 50), hero.HP);
        long questExperience = hero.PlayerDate!.PEXP;
        StepUntil(() => hero.PlayerDate!.PEXP > questExperience, 60f, "the first kill");
        StepUntil(() => hero.Level >= 2, 200f, "the second level");
        _driver.Click(Hud.GuaJiButton!);
        Assert.False(body.isZiDongDaGuai);

        // The second level's points: one skill point into the warrior's strike (tree 3, first cell), carried on the
        // bar; five attribute points, three to strength and two to vitality, confirmed at once.
        Assert.Equal((1, 5), (hero.ShengYuDian_JiNeng(), hero.ShengYuDian()));
        _driver.Click(Hud.JiNengUIButton!);
        var skills = _scene.Screens.jiNengUI!;
        _driver.Click(skills.Button_03!);
        var cell = skills.jiNengGes.Single(c => c.jiNengID == Strike);
        _driver.Click(cell.JiNengButton!);
        var detail = skills.JiNengXiangQingUI!;
        _driver.Click(detail.ShengJiButton!);
        Assert.Equal(1, hero.GetJiNengLevel(2, 0));
        _driver.Click(detail.ZhuangBeiButton!);
        Assert.Contains(Strike, hero.PlayerDate!.XDJN01 ?? []);
        Assert.Equal(0, hero.ShengYuDian_JiNeng());
        _driver.Click(skills.GuanBiButton!);

        _driver.Click(Hud.PlayerButton!);
        var points = _scene.Screens.shuXingXinXiUI!.GetComponentInChildren<ShuXingUI_Player>(true)!;
        for (int i = 0; i < 3; i++)
        {
            _driver.Click(points.Button_Str!);
        }

        _driver.Click(points.Button_Vit!);
        _driver.Click(points.Button_Vit!);
        _driver.Click(points.Button_QueRen!);
        Assert.Equal((3, 0, 2, 0, 0), (hero.PlayerDate!.STR, hero.PlayerDate.DEX, hero.PlayerDate.VIT, hero.PlayerDate.ENE, hero.ShengYuDian()));
        _driver.Click(_scene.Screens.shuXingXinXiUI!.guanBiButton!);

        // The strike pressed on the bar in the next fight: it is cast and its cool-down runs.
        _driver.Click(Hud.GuaJiButton!);
        StepUntil(() => body.fsmManager.DangQianState is Attack_Player, 30f, "the next fight");
        var strike = Hud.XieDaiJiNengManager_Player!.GetComponentsInChildren<JiNengButton>().Single(b => b.GameObject.ActiveInHierarchy && b.DangQianJiNeng?.JiNeng.JiNengID == Strike);
        _driver.Click(strike.button!);
        StepUntil(() => strike.time > 0f, 2f, "the strike's cool-down");
        _driver.Click(Hud.GuaJiButton!);
        Assert.False(body.isZiDongDaGuai);

        // What the kill dropped lies on the ground: the hero walks over it and picks it up.
        var loot = ChangJingManager.Instance!.ItemFuJi!.GetComponentsInChildren<DiaoLuoItem>().First(d => d.GameObject.ActiveInHierarchy);
        var dropped = loot.item!;
        (long Gold, int Items) expected = dropped.ItemID == Gold
            ? (hero.PlayerJinBi + dropped.ItemConut, Carried(dropped.ItemID))
            : (hero.PlayerJinBi, Carried(dropped.ItemID) + dropped.ItemConut);
        WalkTo(loot.Transform.Position, () => !loot.GameObject.ActiveInHierarchy, "the loot on the ground");
        Assert.Equal(expected, (hero.PlayerJinBi, Carried(dropped.ItemID)));

        // Herbs grow in the field: the hero walks to the herb node, stands while the gather state works it, and picks
        // up the herb it leaves, node after node, until it holds the materials of one of the cook's recipes.
        var cookRecipes = _game.Excel.GetRow<NpcRow>(Cook)!.JiaGongs.Select(id => _game.Excel.GetRow<JiaGongData>(id)!).ToArray();
        Assert.NotEmpty(cookRecipes);
        JiaGongData? recipe = null;
        for (int nodes = 0; (recipe = cookRecipes.FirstOrDefault(HoldsTheMaterials)) is null; nodes++)
        {
            Assert.True(nodes < 6, "six herb nodes gathered without the materials of a recipe");
            GatherHerb();
        }

        var onTheWayHome = recipe.Needs.Select(n => (n.i, Carried(n.i))).ToArray();

        // Home by the town scroll from the bag.
        _driver.Click(Hud.BeiBaoButton!);
        int scrolls = Carried(Scroll);
        ClickItem(bag.GeZiFuJi!, Scroll);
        _driver.Click(bag.XiangQingUIGO!.AnNiuButton!);
        RunUntil(() => _scene.Loader.dangQianSceneName == "Map0" && !_scene.Loader.IsLoading && _scene.Game.gameIsStart, "the camp by the scroll");
        Assert.Equal(scrolls - 1, Carried(Scroll));

        // The smith buys the boots for a third of their price (50) by the durability they have left.
        WalkTo(CampNpc(2));
        _driver.Click(Hud.GongNengButton!);
        Assert.True(bag.NPCUI!.GameObject.ActiveInHierarchy);
        before = hero.PlayerJinBi;
        ClickItem(bag.GeZiFuJi!, Boots);
        var boots = bag.XiangQingUIGO!.dangQianItem!;
        long paid = (long)(50f / boots.NaiJiuMax * boots.NaiJiu / 3f);
        _driver.Click(bag.XiangQingUIGO!.MaiChuButton!);
        Assert.Equal(before + paid, hero.PlayerJinBi);
        Assert.DoesNotContain(boots, hero.BeiBaoItems ?? []);

        // Among the smith's wares the player picks one with sockets and buys it at its price.
        var socketed = bag.NPCUI!.GetComponentsInChildren<BeiBaoItem>().Select(c => c.DangQianItem).First(w => w is not null && w.KongConst > 0 && w.Buy <= hero.PlayerJinBi - GemPrice)!;
        before = hero.PlayerJinBi;
        ClickCell(bag.NPCUI.Transform, socketed);
        _driver.Click(bag.XiangQingUIGO!.GouMaiButton!);
        Assert.Equal(before - socketed.Buy, hero.PlayerJinBi);
        Assert.Contains(socketed, hero.BeiBaoItems ?? []);
        _driver.Click(bag.closeButton!);

        // The cook crafts the recipe from the bag window's crafting panel: one product, and the recipe's rows paid.
        WalkTo(CampNpc(Cook));
        _driver.Click(Hud.GongNengButton!);
        var crafting = bag.ShiPinJiaGongUI!;
        Assert.True(crafting.GameObject.ActiveInHierarchy);
        int products = Carried(recipe.ItemID);
        _driver.Click(crafting.GetComponentsInChildren<JiaGongIcon>().Single(i => i.GameObject.ActiveInHierarchy && i.jiaGongData?.ID == recipe.ID).iconButton!);
        Assert.True(crafting.JiangGongUI!.GameObject.ActiveInHierarchy);
        _driver.Click(crafting.JiangGongUI.JiaGongButton!);
        Assert.Equal(products + 1, Carried(recipe.ItemID));
        Assert.Equal(onTheWayHome.Select(m => (m.i, m.Item2 - recipe.Needs.Where(n => n.i == m.i).Sum(n => n.c))), recipe.Needs.Select(n => (n.i, Carried(n.i))));
        Assert.True(_scene.Tips.JiangLiTiShiGO!.ActiveSelf);
        _driver.Click("Persistent/UIRoot/TiShi/Panels/JiangLiTiShi/GuanBi");
        _driver.Click(bag.closeButton!);

        // The trader sells mana potions: the stack on offer at 20 gold each.
        WalkTo(CampNpc(10));
        _driver.Click(Hud.GongNengButton!);
        before = hero.PlayerJinBi;
        var ware = bag.NPCUI!.GetComponentsInChildren<BeiBaoItem>().First(c => c.GameObject.ActiveInHierarchy && c.DangQianItem?.ItemID == ManaPotion).DangQianItem!;
        int bought = ware.ItemConut, carried = Carried(ManaPotion);
        ClickItem(bag.NPCUI.Transform, ManaPotion);
        _driver.Click(bag.XiangQingUIGO!.GouMaiButton!);
        Assert.Equal(before - 20 * bought, hero.PlayerJinBi);
        Assert.Equal(carried + bought, Carried(ManaPotion));

        // The trader's gem, at its row's price, goes into the bought item's free socket through its detail panel.
        before = hero.PlayerJinBi;
        int gems = Carried(Gem);
        ClickItem(bag.NPCUI.Transform, Gem);
        _driver.Click(bag.XiangQingUIGO!.GouMaiButton!);
        Assert.Equal((before - GemPrice, gems + 1), (hero.PlayerJinBi, Carried(Gem)));
        ClickCell(bag.GeZiFuJi!, socketed);
        _driver.Click(bag.XiangQingUIGO!.ItemXinXi!.aoCaoButton!);
        var socketing = bag.XiangQingUIGO.ItemXinXi.xiangQianUI!;
        Assert.True(socketing.GameObject.ActiveInHierarchy);
        _driver.Click(socketing.Rows.Single(r => r.baoWuItem?.ItemID == Gem).anNiu!);
        _driver.Click(socketing.XiangQianButton!);
        Assert.Equal(Gem, Assert.Single(socketed.XiangQianItems ?? []).ItemID);
        Assert.Equal(gems, Carried(Gem));
        Assert.False(socketing.GameObject.ActiveInHierarchy);
        _driver.Click(bag.closeButton!);

        // They go into the storage chest, on the page it shows.
        WalkTo(CampNpc(9));
        _driver.Click(Hud.GongNengButton!);
        int stored = (hero.CangKuItems()?.Length ?? 0) + 1;
        carried = Carried(ManaPotion);
        ClickItem(bag.GeZiFuJi!, ManaPotion);
        var stack = bag.XiangQingUIGO!.dangQianItem!;
        _driver.Click(bag.XiangQingUIGO!.ChuCunButton!);
        Assert.Equal(stored + "/100", storage.ShuLiangText!.Content);
        Assert.Equal(carried - stack.ItemConut, Carried(ManaPotion));
        Assert.Contains(stack, hero.CangKuItems()!);
        _driver.Click(bag.closeButton!);

        // The monster cards: the button shows once a card is owned, and the panel counts the owned of its 35.
        int owned = hero.GetMonsterCardCount;
        Assert.Equal(owned > 0, Hud.KaPianButton!.GameObject.ActiveInHierarchy);
        if (owned > 0)
        {
            _driver.Click(Hud.KaPianButton!);
            var cards = _scene.Screens.kaPianUI!;
            Assert.Equal(owned + "/35", cards.kaPaiShuText!.Content);
            _driver.Click(cards.guanBiButton!);
        }

        // Back to character select through the settings, the world paused under the question and for the 3 s after it.
        string left = Records();
        _driver.Click(Hud.SheZhiButton!);
        _driver.Click(_scene.Screens.sheZhiUI!.QieHuanButton!);
        _driver.Click(ForcedDialog + "Button_R");
        var start = _scene.Screens.kaiShiUI!;
        StepUntil(() => start.xuanZeJiaoSeUI!.GameObject.ActiveInHierarchy, 5f, "character select");
        Assert.False(_scene.Game.gameIsStart);
        Assert.Equal(1f, _world.Time.TimeScale);

        // The save goes up to the cloud from character select.
        _driver.Click(start.xuanZeJiaoSeUI!.ShangChuanButton!);
        _driver.Click(ForcedDialog + "Button_R");
        RunUntil(() => _scene.Game.gameDataStr.Length > 0 && !_scene.Tips.DengDaiTiShiGO!.ActiveSelf, "the cloud upload");

        // Entering again: the character stands where it was left, as it was.
        _driver.Click(start.xuanZeJiaoSeUI.JinRuButton!);
        RunUntil(() => _scene.Game.gameIsStart, "entering again");
        Assert.Equal(left, Records());
        Assert.True(body.GameObject.ActiveSelf);
        Assert.Equal(Sword, hero.GetZhuangBei(ZhuangBeiBuWei.Shou_L)?.ItemID);

        // The companion is bound again: its model holds the hired record and its body fights beside the hero.
        var companion = body.tongBanDuiXiang!;
        Assert.True(companion.GameObject.ActiveSelf);
        Assert.Same(companion, _game.Neighbours.CompanionBody.Current);
        Assert.Equal(hiredName, _game.TongBan.TongBanDate?.Nam);
    }

    /// <summary>Every record of the character a player could see, in one line to compare.</summary>
    private string Records()
    {
        var hero = _game.Player;
        var record = hero.PlayerDate!;
        static string Items(IEnumerable<ItemsData>? items) => string.Join(",", (items ?? []).Select(i => i.ID + "x" + i.SL).Order(StringComparer.Ordinal));
        var worn = Enum.GetValues<ZhuangBeiBuWei>().Select(slot => hero.GetZhuangBei(slot)?.ItemID ?? 0);
        return string.Join(" | ",
            _scene.Loader.dangQianSceneName, record.Nam, record.ZYID, record.PLV, record.PEXP, record.JB,
            string.Join(",", worn), Items(record.YD_Items), Items(record.BB_Items), Items(record.CK_Items), Items(_game.Data.CangKuDate01?.Itms),
            record.TB?.Nam, record.TB?.ID, record.TB?.LV, string.Join(",", record.Quest_WC_00 ?? []),
            string.Join(",", (record.Quest_DQ_00 ?? []).Select(q => q.ID + ":" + string.Join("/", q.JD ?? []))));
    }

    private const int Sword = 35000, Belt = 32000, Scroll = 200, Boots = 9000, ManaPotion = 2, Gold = PlayerManager.JinBiID, Potion = 1;

    /// <summary>The camp's cook, who crafts from herbs.</summary>
    private const int Cook = 5;

    /// <summary>The gem the trader sells.</summary>
    private const int Gem = 601;

    /// <summary>The gem's price: its row's buying price.</summary>
    private long GemPrice => _game.Excel.GetRow<ItemRow>(Gem)!.Buy;

    /// <summary>Whether the bag holds every material of one craft of the recipe.</summary>
    private bool HoldsTheMaterials(JiaGongData recipe) => recipe.Needs.GroupBy(n => n.i).All(g => Carried(g.Key) >= g.Sum(n => n.c));

    /// <summary>
    /// Walks to the nearest herb node, stands until the gather state has worked it to the end, and picks up the
    /// node's own yield from the ground.
    /// </summary>
    private void GatherHerb()
    {
        var body = _scene.Hero;
        var node = ChangJingManager.Instance!.CaiJiFuJi!.GetComponentsInChildren<CaiJiWuClass>()
            .Where(n => n.GameObject.ActiveInHierarchy && n.CaiJiLei == CaiJiLeiXing.YaoCao)
            .MinBy(n => Engine.Mathematics.Vector3.Distance(n.Transform.Position, body.Transform.Position))!;
        Assert.NotNull(node);
        int id = node.CaiJiID;
        long gathered = _game.Player.GetTongJi_P(PlayerTongJiLeiXing.CaiYao);
        WalkTo(node.Transform.Position, () => ReferenceEquals(body.caiJiDuiXiang, node), "the herb node " + id, aroundWalls: true);
        StepUntil(() => body.fsmManager.DangQianState is CaiJi_Player, 1f, "the gather state");
        StepUntil(() => _game.Player.GetTongJi_P(PlayerTongJiLeiXing.CaiYao) > gathered, node.timeMax + 5f, "the node worked to the end");
        int carried = Carried(id);
        var yield = ChangJingManager.Instance!.ItemFuJi!.GetComponentsInChildren<DiaoLuoItem>().First(d => d.GameObject.ActiveInHierarchy && d.item?.ItemID == id);
        int count = yield.item!.ItemConut;
        StepUntil(() => yield.isLuoDi, 2f, "the herb landing");
        WalkTo(yield.Transform.Position, () => !yield.GameObject.ActiveInHierarchy, "the herb on the ground", aroundWalls: true);
        Assert.Equal(carried + count, Carried(id));
    }

    private const int KillQuest = 1, VisitQuest = 3, Strike = 201;

    /// <summary>How many of an item the bag holds.</summary>
    private int Carried(int itemId) => (_game.Player.BeiBaoItems ?? []).Where(i => i.ItemID == itemId).Sum(i => i.ItemConut);

    private QuestZhuangTai? QuestState(int id) => _game.Quest.IsJieShou(id)?.ZhuangTai;

    /// <summary>Presses the quest's row on the NPC panel's main page.</summary>
    private void ClickQuest(JiaoHuUI talk, int id)
    {
        var row = talk.GetComponentsInChildren<RenWuButton>().FirstOrDefault(r => r.GameObject.ActiveInHierarchy && r.quest?.ID == id);
        Assert.True(row is not null, $"quest {id} is not offered");
        _driver.Click(row.myButton!);
    }

    /// <summary>The camp's NPC of an id (the camp is loaded).</summary>
    private NPC CampNpc(int id) => MapLayout.Of(_world.Scenes.GetScene("Map0")!)!.NPCs.Single(n => n.id == id);

    /// <summary>Takes each item out of the storage page shown: its cell, then the detail's take-out button.</summary>
    private void TakeOut(ChuWuXiangUI storage, params int[] itemIds)
    {
        foreach (int id in itemIds)
        {
            ClickItem(storage.Transform, id);
            _driver.Click(_scene.Screens.beiBaoUI!.XiangQingUIGO!.ChuCunButton!);
        }
    }

    /// <summary>Presses the item's cell among the cells shown under a panel.</summary>
    private void ClickItem(Transform panel, int itemId)
    {
        var cell = panel.GameObject.GetComponentsInChildren<BeiBaoItem>().FirstOrDefault(c => c.GameObject.ActiveInHierarchy && c.DangQianItem?.ItemID == itemId);
        Assert.True(cell is not null, $"no cell shows item {itemId} under {panel.GameObject.Name}");
        _driver.Click(cell.MyButton!);
    }

    /// <summary>Presses the cell that shows this very item among the cells shown under a panel.</summary>
    private void ClickCell(Transform panel, ItemClass item)
    {
        var cell = panel.GameObject.GetComponentsInChildren<BeiBaoItem>().FirstOrDefault(c => c.GameObject.ActiveInHierarchy && ReferenceEquals(c.DangQianItem, item));
        Assert.True(cell is not null, $"no cell shows the {item.ItemID} under {panel.GameObject.Name}");
        _driver.Click(cell.MyButton!);
    }

    /// <summary>
    /// Walks with the keys towards the object until the HUD offers it, at most 30 s of game time.
    /// </summary>
    private void WalkTo(NPC npc) => WalkTo(npc.Transform.Position, () => ReferenceEquals(Hud.NPCDuiXing, npc), npc.GameObject.Name);

    /// <summary>
    /// Walks with the keys towards the point until the condition holds, at most 30 s of game time; around the walls
    /// when <paramref name="aroundWalls"/>, from waypoint to waypoint of the map's path from where the hero stands.
    /// </summary>
    private void WalkTo(Engine.Mathematics.Vector3 goal, Func<bool> done, string what, bool aroundWalls = false)
    {
        var body = _scene.Hero;
        var waypoints = aroundWalls ? body.seeker!.StartPath(body.Transform.Position, goal).VectorPath : [];
        int next = 0;
        for (int steps = 0; !done(); steps++)
        {
            Assert.True(steps < 64 * 30, $"{what} not reached within 30 s; the hero stands at {body.Transform.Position}, the goal at {goal}");
            var at = body.Transform.Position;
            while (next < waypoints.Count && Math.Abs(waypoints[next].x - at.x) <= 4f && Math.Abs(waypoints[next].y - at.y) <= 4f)
            {
                next++;
            }

            var to = next < waypoints.Count ? waypoints[next] : goal;
            if (aroundWalls && body.GongJiObject is { isDead: false })
            {
                // A monster in the way: the hands off the keys while the hero fights it.
                to = at;
            }

            float dx = to.x - at.x, dy = to.y - at.y;
            if (aroundWalls)
            {
                // Along the path's line: of the eight directions the keys give, the one nearest to it.
                float most = Math.Max(Math.Abs(dx), Math.Abs(dy));
                dx = Math.Abs(dx) >= 0.414f * most ? dx : 0f;
                dy = Math.Abs(dy) >= 0.414f * most ? dy : 0f;
            }

            Steer(Key.D, Key.A, dx);
            Steer(Key.W, Key.S, dy);
            _world.Step();
        }

        foreach (var key in new[] { Key.A, Key.D, Key.W, Key.S })
        {
            _input.Release(key);
        }

        _world.Step();
    }

    private void Steer(Key plus, Key minus, float delta)
    {
        _input.Release(plus);
        _input.Release(minus);
        if (Math.Abs(delta) > 4f)
        {
            _input.Hold(delta > 0f ? plus : minus);
        }
    }

    private const string ForcedDialog = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/";

    /// <summary>Steps the world (fixed steps, no waiting on the server) until the condition holds, within the game seconds.</summary>
    private void StepUntil(Func<bool> done, float seconds, string what)
    {
        for (int steps = 0; !done(); steps++)
        {
            Assert.True(steps < 64 * seconds, $"{what}: not within {seconds} s of game time");
            _world.Step();
        }
    }
}
