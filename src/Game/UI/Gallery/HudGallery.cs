using System.Text.Json;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.UI;

/// <summary>
/// The HUD galleries, laid over the camp's map gallery: once the hero has arrived the character is dressed
/// (the bag galleries' full set) and every widget is given something to show:
/// <list type="bullet">
/// <item>`ui-hud`: bars, portrait, the companion frame with its death veil, a half-cooled skill and a green
/// automatic one, belt counts, the minimap, three tracked quests, keys, the kill counter, the damage meter, the
/// stopwatch, the durability warning and a Chinese speech bubble over the hero;</item>
/// <item>`ui-hud-auto`: the same in the auto-battle layout;</item>
/// <item>`ui-bigmap`: the big map zoomed to 1100;</item>
/// <item>`ui-leaderboard`: a level board with the top three and empty rows.</item>
/// </list>
/// </summary>
public static class HudGallery
{
    public static readonly string[] Scenes = ["ui-hud", "ui-hud-auto", "ui-bigmap", "ui-leaderboard"];

    public static void Build(World world, string scene)
    {
        if (Array.IndexOf(Scenes, scene) < 0)
        {
            throw new ArgumentException($"no HUD gallery \"{scene}\"", nameof(scene));
        }

        world.CreateGameObject("HudGallery").AddComponent<OverMap>().Scene = scene;
    }

    /// <summary>Makes every widget of the HUD live: what the fighters, the map manager and the quest log would push.</summary>
    public static void Liven(GameContext game, bool bubble = true)
    {
        ArgumentNullException.ThrowIfNull(game);
        var hud = game.UI!.playerUI!;
        var hero = game.Player;
        BagGalleryFixture.Dress(game);
        using (hero.BeginOperation())
        {
            hero.AddXieDaiJiNeng(new JiNengClass(game.SkillRules, 1, 1, 0f), (int)JiNengAIEnum.Wu);
            hero.AddXieDaiJiNeng(new JiNengClass(game.SkillRules, 4, 1, 0f), (int)JiNengAIEnum.DiRenShu_1);
            hero.GetZhuangBei(ZhuangBeiBuWei.Tou)!.ItemsData.NJ = 2;
            hero.GetZhuangBei(ZhuangBeiBuWei.ShouTao)!.ItemsData.NJ = 0;
        }

        foreach (int id in new[] { 1, 4, 2 })
        {
            game.Quest.AddRenWu(new QuestClass(game.QuestRules, id));
        }

        if (hero.TongBanShuJu is { } companion)
        {
            companion.HP = 0;
        }

        hud.SetUI();
        hud.TongBuHP(hero.HPMax / 5, hero.HPMax);
        hud.TongBuMP(hero.MPMax * 3 / 4, hero.MPMax);
        hud.TongBuEXP(hero.EXPMax / 3, hero.EXPMax);
        hud.TongBuYaoShi(2, 1);
        hud.OpenCloseJiShaQi(true);
        hud.SetJiShaShu("12/50");
        hud.OpenCloseShuChuTongJi(true);
        hud.TongJiShuChu(1234);
        hud.shuChuUI!.ShowLine(1234, 1234);
        hud.JiShiStart();
        // The first skill half way through its cool-down.
        if (hud.XieDaiJiNengManager_Player is { } bar && hero.GetXieDaiJiNengs(hero.XieDaiJiNengID) is [var first, ..])
        {
            bar.SetCD(first.JiNeng);
            first.Time = first.JiNeng.JiNengCD / 2f;
        }

        if (bubble && game.Registered<CameraFollw>()?.target is { } target)
        {
            var canvas = game.World.CreateUIObject("HeroBubble", target);
            canvas.RectTransform!.SizeDelta = new Vector2(120f, 40f);
            canvas.RectTransform.LocalPosition = new Vector3(0f, 60f, 0f);
            canvas.AddComponent<Cindervale.Engine.UI.Canvas>().RenderMode = Cindervale.Engine.UI.RenderMode.WorldSpace;
            var speech = canvas.AddComponent<DuiBai>();
            speech.SetDuiBai(game.Language.CurrentLanguage == Language.English ? "Welcome to the camp, hero!" : "勇者，欢迎来到营地！");
        }
    }

    /// <summary>A board reply of the top three (the second a camp entry with its play time) and empty places.</summary>
    public static string[] SampleEntries(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        string Entry(string key, string name, int profession, int level, string score, string after = "") =>
            key + "#" + JsonSerializer.Serialize(new PaiMingXinXi { XingXiang = new XingXiangClass(), NiCheng = name, ZhiYeID = profession, Level = level }, SaveJson.Options) + after + "#" + score;
        return
        [
            Entry("a1", "烈焰", 3, 25, "25"),
            Entry("b1", "Nightwind", 2, 24, "24", "12小时"),
            Entry(GameServerBoards.EntryKey(game), game.Player.Name, (int)game.Player.ZhiYe, 23, "23"),
            "0", "0",
        ];
    }

    private sealed class OverMap : Behaviour
    {
        public string Scene = "";

        private bool _done;

        protected override void Update()
        {
            if (_done || GameContext.Find(World) is not { } game || game.Registered<GameManager>() is not { gameIsStart: true }
                || game.UI is not { playerUI: { } hud } root)
            {
                return;
            }

            _done = true;
            game.Tips?.mapTiShiAnimator?.GameObject.SetActive(false);
            switch (Scene)
            {
                case "ui-hud":
                    Liven(game);
                    break;
                case "ui-hud-auto":
                    Liven(game);
                    hud.ShowGuaJi(true);
                    break;
                case "ui-bigmap":
                    Liven(game, bubble: false);
                    root.OpenCloseMaxMapUI(true);
                    root.mapUI!.FangDa();
                    root.mapUI.FangDa();
                    break;
                case "ui-leaderboard":
                    root.OpenClosePaiHangBang(true, PaiMingLeiXing.Level, 1, SampleEntries(game));
                    break;
            }
        }
    }
}
