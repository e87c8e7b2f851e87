using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The NPC panels' galleries, laid over a map gallery (the fixture character in the camp): once the hero
/// has arrived the character is dressed as the bag galleries dress it and one panel is opened:
/// <list type="bullet">
/// <item>`ui-npc`: the conversation's main page: a quest in progress, quests on offer, topics and announcements;</item>
/// <item>`ui-npc-quest`: the quest page of a quest on offer with its rewards;</item>
/// <item>`ui-npc-gift`: an announcement page whose gift is already claimed, its button greyed;</item>
/// <item>`ui-shop`: the smith's wares with the sell-all chooser open;</item>
/// <item>`ui-chest`: the storage chest's own page holding items, quick-store on;</item>
/// <item>`ui-teleport`: the tower's destinations, one of them locked;</item>
/// <item>`ui-craft`: the jeweller's recipes with the dismantle-all button;</item>
/// <item>`ui-recipe`: the jeweller's recipe panel of an amulet at count 5, one need short;</item>
/// <item>`ui-tavern`: three recruits of different tints, the dead companion's revive offered.</item>
/// </list>
/// </summary>
public static class NpcGallery
{
    /// <summary>The scenes by name.</summary>
    public static readonly string[] Scenes = ["ui-npc", "ui-npc-quest", "ui-npc-gift", "ui-shop", "ui-chest", "ui-teleport", "ui-craft", "ui-recipe", "ui-tavern"];

    /// <summary>The NPCs of the shipped sheet the scenes stand by the hero.</summary>
    public const int Villager = 14, Smith = 2, Chest = 9, Tower = 8, Jeweller = 15, Cook = 5, Tavern = 11;

    /// <summary>Adds the part that dresses the character and opens the scene's panel once the map is entered.</summary>
    public static void Build(World world, string scene)
    {
        if (Array.IndexOf(Scenes, scene) < 0)
        {
            throw new ArgumentException($"no NPC gallery \"{scene}\"", nameof(scene));
        }

        world.CreateGameObject("NpcGallery").AddComponent<OverMap>().Scene = scene;
    }

    /// <summary>The announcements of the scenes: one for everyone, one with a gift already claimed, one for another account.</summary>
    public static AllGongGaos Announcements(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        string[] Texts(string chinese, string english) => [chinese, chinese, english, english, english];
        return new AllGongGaos
        {
            GongGaos =
            [
                new GongGaoClass { ID = 1, NBB = "0.0.1", BTS = Texts("营地整修完毕", "The camp is repaired"), NRS = Texts("营地的围栏已经修好，欢迎回来。", "The camp's fence is mended: welcome back.") },
                new GongGaoClass
                {
                    ID = 2, NBB = "0.0.1", LBK = "GALLERY-GIFT", GQTM = 1_798_761_600_000, BTS = Texts("新年礼包", "A new year's gift"),
                    NRS = Texts("感谢各位勇者一年来的陪伴，请收下这份礼物。", "Thank you for a year of adventures: please take this gift."),
                    LBS = [new LiBaoClass { ID = 999, XYD = 1, C = 500 }, new LiBaoClass { ID = 1, XYD = 1, C = 5 }, new LiBaoClass { ID = 40900, XYD = 4, C = 1 }],
                },
                new GongGaoClass { ID = 3, NBB = "0.0.1", NZH = "someone-else", BTS = Texts("私人消息", "A private note"), NRS = Texts("-", "-") },
            ],
        };
    }

    /// <summary>The recruits of the tavern scene: all of their row's skills, one short, and a single one.</summary>
    public static List<TongBanDate> Recruits() =>
    [
        new() { ID = 1, ZYID = 1, Nam = "铁壁", LV = 3, HP = 1, JNID = [0, 1, 2, 3, 4], JNLV = [1, 2, 3, 0, 1], XX = new XingXiangClass { STID = 1, TFID = 4, YJID = 2 } },
        new() { ID = 2, ZYID = 2, Nam = "星语", LV = 2, HP = 1, JNID = [0, 1], JNLV = [2, 1], XX = new XingXiangClass { STID = 3, TFID = 9, YJID = 5 } },
        new() { ID = 3, ZYID = 3, Nam = "疾风", LV = 8, HP = 1, JNID = [1], JNLV = [0], XX = new XingXiangClass { STID = 2, TFID = 12, YJID = 1 } },
    ];

    private sealed class OverMap : Behaviour
    {
        public string Scene = "";

        private bool _done;

        private int _scrollIn = -1;

        protected override void Update()
        {
            // The main page scrolls to its end once laid out, so the topics and the announcements show.
            if (_scrollIn > 0 && --_scrollIn == 0 && GameContext.Find(World)?.UI?.jiaoHuUI?.FuJi?.Parent?.Parent?.GameObject.GetComponent<ScrollRect>() is { } scroll)
            {
                scroll.VerticalNormalizedPosition = 0f;
            }

            if (_done || GameContext.Find(World) is not { } game || game.Registered<GameManager>() is not { gameIsStart: true }
                || game.UI is not { beiBaoUI: { } bag, jiaoHuUI: { } talk } root)
            {
                return;
            }

            _done = true;
            BagGalleryFixture.Dress(game);
            var hero = game.Player;
            NPC Stand(int id)
            {
                var npc = BagGalleryFixture.Npc(game, id);
                root.playerUI!.npcDuiXiang = npc;
                return npc;
            }

            switch (Scene)
            {
                case "ui-npc":
                case "ui-npc-quest":
                case "ui-npc-gift":
                    var villager = Stand(Villager);
                    villager.allGongGao = Announcements(game);
                    hero.AddLiBaoKey("GALLERY-GIFT");
                    game.Quest.AddRenWu(villager.NPCClass!.RenWus![1]);
                    root.OpenCloseJiaoHuUI(true, villager);
                    if (Scene == "ui-npc")
                    {
                        _scrollIn = 10;
                    }
                    else if (Scene == "ui-npc-quest")
                    {
                        talk.SetUI(villager.NPCClass.RenWus[0]);
                    }
                    else if (Scene == "ui-npc-gift")
                    {
                        talk.SetGongGaoUI(villager.allGongGao.GongGaos![1]);
                    }

                    break;
                case "ui-shop":
                    var smith = Stand(Smith);
                    smith.xieDaiItemsList = Wares(game);
                    hero.GetZhuangBei(ZhuangBeiBuWei.Tou)!.ItemsData.NJ = 1;
                    root.OpenCloseBeiBao(true, 1);
                    bag.NPCUI!.HuiShouXuanZeUI!.SetActive(true);
                    break;
                case "ui-chest":
                    Stand(Chest);
                    hero.SetCangKuID(0);
                    foreach (int id in new[] { 40900, 42000, 45500, 601, 701, 1 })
                    {
                        hero.AddCangKuItem(new ItemClass(game.ItemRules, id, id < 1000 ? ItemQuality.Noraml : ItemQuality.Magic, ItemGuiShu.Player, id < 1000 ? 3 : 1));
                    }

                    root.OpenCloseBeiBao(true, 1);
                    bag.XiangZiUI!.KuaiJieCunFang!.IsOn = true;
                    break;
                case "ui-teleport":
                    Stand(Tower);
                    root.OpenCloseBeiBao(true, 1);
                    break;
                case "ui-craft":
                    Stand(Jeweller);
                    root.OpenCloseBeiBao(true, 1);
                    break;
                case "ui-recipe":
                    Stand(Jeweller);
                    // Enough gems for five crafts; the crystals are missing.
                    hero.AddBeiBaoItem(new ItemClass(game.ItemRules, 601, ItemQuality.Noraml, ItemGuiShu.Player, 2), false);
                    hero.AddBeiBaoItem(new ItemClass(game.ItemRules, 602, ItemQuality.Noraml, ItemGuiShu.Player, 3), false);
                    root.OpenCloseBeiBao(true, 1);
                    var icon = ShownRows.Under<JiaGongIcon>(bag.ShiPinJiaGongUI!.FuJi).Last();
                    icon.DianJiJiaGong();
                    bag.ShiPinJiaGongUI.JiangGongUI!.huaGan!.Value = 5;
                    break;
                case "ui-tavern":
                    Stand(Tavern).yongBingList = Recruits();
                    // A fallen companion fighter, so the revive is offered.
                    game.Neighbours.CompanionBody.Bind(new NoFighterBody { IsDead = true });
                    hero.AddJinBi(5_000);
                    root.OpenCloseBeiBao(true, 1);
                    break;
            }
        }

        private static List<ItemClass> Wares(GameContext game)
        {
            var wares = new List<ItemClass>();
            int[] ids = [40900, 40100, 40800, 42000, 42100, 42200, 42300, 42400, 45000, 45500, 1, 2];
            for (int i = 0; i < 24; i++)
            {
                var quality = (ItemQuality)(1 + (i % 5));
                int id = ids[i % ids.Length];
                var ware = new ItemClass(game.ItemRules, id, id < 1000 ? ItemQuality.Noraml : quality, ItemGuiShu.NPC, id < 1000 ? 10 : 1);
                wares.Add(ware);
            }

            return wares;
        }
    }
}
