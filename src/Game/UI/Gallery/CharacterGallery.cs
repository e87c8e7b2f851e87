using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The character-panel galleries, laid over a map gallery (the fixture character in the camp): once the
/// hero has arrived the character gets levels and points and one panel is opened:
/// <list type="bullet">
/// <item>`ui-skills-1` to `ui-skills-3`: the first tree of a warrior, a mage and a ranger, some skills learned, the arrows grown;</item>
/// <item>`ui-skill-detail`: the detail of a skill not yet learnable (red) with its synergies (green);</item>
/// <item>`ui-skills-carried`: the carried page with three skills, the first with a strategy (green);</item>
/// <item>`ui-attributes`: the hero page with points pending on strength and dexterity (blue), unowned resistances dimmed;</item>
/// <item>`ui-companion`: the companion page with its skills, resting;</item>
/// <item>`ui-cards`: owned and unknown cards, the boss's detail.</item>
/// </list>
/// </summary>
public static class CharacterGallery
{
    /// <summary>The scenes by name.</summary>
    public static readonly string[] Scenes = ["ui-skills-1", "ui-skills-2", "ui-skills-3", "ui-skill-detail", "ui-skills-carried", "ui-attributes", "ui-companion", "ui-cards"];

    /// <summary>The boss whose card the cards gallery shows.</summary>
    public const int Boss = 5000;

    /// <summary>Adds the part that prepares the character and opens the scene's panel once the map is entered.</summary>
    public static void Build(World world, string scene)
    {
        if (Array.IndexOf(Scenes, scene) < 0)
        {
            throw new ArgumentException($"no character gallery \"{scene}\"", nameof(scene));
        }

        var part = world.CreateGameObject("CharacterGallery").AddComponent<OverMap>();
        part.Scene = scene;
    }

    /// <summary>Gives the hero a profession, a level and a first point in the first four skills of each tree its level and free points allow.</summary>
    public static void Learn(GameContext game, int zhiYe, int level)
    {
        ArgumentNullException.ThrowIfNull(game);
        var hero = game.Player;
        var record = hero.PlayerDate ?? throw new InvalidOperationException("the gallery needs a loaded character");
        using (hero.BeginOperation())
        {
            record.ZYID = zhiYe;
            record.PLV = level;
            for (int tree = 0; tree < PlayerManager.JiNengShuCount; tree++)
            {
                for (int i = 0; i < 4; i++)
                {
                    var row = game.Excel.GetRow<JiNeng>(hero.JiNengRowID(tree, i));
                    if (row != null && hero.ShengYuDian_JiNeng() > 0 && game.JiNeng.IsShengJi(row, 0))
                    {
                        hero.AddJiNengDian(tree, i);
                    }
                }
            }
        }
    }

    private sealed class OverMap : Behaviour
    {
        public string Scene = "";

        private bool _done;

        protected override void Update()
        {
            if (_done || GameContext.Find(World) is not { } game || game.Registered<GameManager>() is not { gameIsStart: true }
                || game.UI is not { } root)
            {
                return;
            }

            _done = true;
            var hero = game.Player;
            switch (Scene)
            {
                case "ui-skills-1":
                case "ui-skills-2":
                case "ui-skills-3":
                    Learn(game, Scene[^1] - '0', 15);
                    root.OpenCloseJiNengUI(true);
                    break;
                case "ui-skill-detail":
                    Learn(game, 1, 8);
                    root.OpenCloseJiNengUI(true);
                    root.jiNengUI!.OpenXiangQingYe(9);
                    break;
                case "ui-skills-carried":
                    Learn(game, 1, 8);
                    Carry(game, [1, 3, 201], 5);
                    root.OpenCloseJiNengUI(true);
                    break;
                case "ui-attributes":
                    hero.PlayerDate!.PLV = 10;
                    root.OpenCloseShuXingUI(true, 0);
                    var page = root.shuXingXinXiUI!.playerUI!;
                    page.AddStr();
                    page.AddStr_Continue();
                    page.AddDex();
                    break;
                case "ui-companion":
                    if (hero.TongBanCanZhan)
                    {
                        hero.SetCanZhan(false);
                    }

                    root.OpenCloseShuXingUI(true, 1);
                    break;
                case "ui-cards":
                    foreach (int id in new[] { 1, 2, 3, Boss, 10000 })
                    {
                        hero.AddMonsterCard(id, id == Boss ? 1 : 4);
                    }

                    root.OpenCloseKaPianUI(true);
                    var rows = root.kaPianUI!.FuJi!.GetComponentsInChildren<KaPianTiao>();
                    rows.FirstOrDefault(r => r.kaPianID == Boss)?.DianJi();
                    break;
            }
        }

        // Carries learned active skills on the current page, the first with a strategy.
        private static void Carry(GameContext game, int[] ids, int firstStrategy)
        {
            var hero = game.Player;
            for (int k = 0; k < ids.Length; k++)
            {
                var row = game.Excel.GetRow<JiNeng>(ids[k]);
                if (row is { LeiXing: not 0 } && hero.GetJiNengLevel(row.ZuoBiao.x, row.ZuoBiao.y) > 0)
                {
                    var skill = new JiNengClass(game.SkillRules, row.ID, hero.GetJiNengLevel(row.ZuoBiao.x, row.ZuoBiao.y), 0f);
                    skill.JiSuanJiNengUp();
                    hero.AddXieDaiJiNeng(skill, k == 0 ? firstStrategy : 0);
                }
            }
        }
    }
}
