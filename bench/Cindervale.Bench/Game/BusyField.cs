using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Bench.Game;

/// <summary>
/// The game benchmark's scene on the field map "Map1", entered by the galleries' fixture character through the
/// game controller: before the entry the character is dressed in the bag galleries' full set with 100 items in
/// its bag and carries four skills with automatic strategies; once the hero has arrived, auto-battle is switched
/// on through the HUD's button, the damage meter and the stopwatch run, items lie around the hero, and a crowd of
/// the map's monsters (one in ten rare, one in twenty-five elite) is kept around the hero: each kill's place is
/// taken by a new monster within the hero's activation range, in the world's own update, so the crowd's upkeep
/// is part of the measured tick as the map's replacements are.
/// </summary>
internal sealed class BusyField : Behaviour
{
    /// <summary>The crowd kept spawned around the hero.</summary>
    public const int Crowd = 180;

    /// <summary>Items dropped around the hero at the start.</summary>
    public const int GroundItems = 60;

    /// <summary>How far from the hero new monsters come (inside the activation range, so they wake).</summary>
    public const float SpawnRadius = 520f;

    /// <summary>The carried skills with their automatic strategies: a blow, a sweep and two shouts.</summary>
    public static readonly (int Skill, JiNengAIEnum Strategy)[] Skills =
    [
        (201, JiNengAIEnum.DiRenShu_1), (206, JiNengAIEnum.DiRenShu_2), (1, JiNengAIEnum.DiRenShu_3), (9, JiNengAIEnum.FaXianDiRen),
    ];

    private static readonly int[] s_groundItemIds = [35000, 40900, 42000, 42100, 42300, 45000, 999, 1, 601, 701];

    private GameContext _game = null!;
    private ChangJingManager? _map;
    private SeededRandom _random = null!;

    /// <summary>True once the hero has arrived and the fight is set up.</summary>
    public bool Ready { get; private set; }

    /// <summary>Monsters the crowd's upkeep spawned after the start (each replaces one that left the map).</summary>
    public int Replacements { get; private set; }

    public ChangJingManager Map => _map!;

    /// <summary>
    /// On the game's first scene (the language screen put away, as the galleries do): writes the galleries'
    /// fixture save on the field map's arrival point, dresses the character, carries the skills and fills the
    /// bag to 100 items in the saved record, then enters the map through the game controller as a player's
    /// character does; puts the scene's behaviour into the world.
    /// </summary>
    public static BusyField Prepare(World world)
    {
        var game = GameContext.Of(world);
        game.UI?.setZhiYuYanUI?.GameObject.SetActive(false);
        GalleryFixtureSave.Make(game, "Map1");
        BagGalleryFixture.Dress(game);
        var hero = game.Player;
        // The console's level 99 and a companion of the same level: strong enough to stand among the crowd.
        hero.Level99();
        hero.TongBanShuJu!.LV = 99;
        using (hero.BeginOperation())
        {
            foreach (var (skill, strategy) in Skills)
            {
                hero.AddXieDaiJiNeng(new JiNengClass(game.SkillRules, skill, 1, 0f), (int)strategy);
            }
        }

        // A bag of 80 that kept the items of a lost bag-size bonus, as the panels benchmark opens it.
        var record = game.Data.PlayerDate!;
        var bag = record.BB_Items!.ToList();
        while (bag.Count < 100)
        {
            bag.Add(new ItemClass(game.ItemRules, 42300 + bag.Count % 3 * 100, ItemQuality.Magic, ItemGuiShu.Player, 1).ItemsData);
        }

        record.BB_Items = [.. bag];
        if (!game.Data.ZhiJieSaveGame())
        {
            throw new InvalidOperationException("the benchmark's character could not be saved");
        }

        game.Registered<GameManager>()!.LoadPlayerData(0);
        var field = world.CreateGameObject("BusyField").AddComponent<BusyField>();
        field._game = game;
        field._random = new SeededRandom(31);
        return field;
    }

    protected override void Update()
    {
        if (!Ready)
        {
            TryStart();
            return;
        }

        KeepCrowd();
    }

    /// <summary>
    /// Tops the hero's and the companion's life up after a frame (outside the measured tick): the benchmark
    /// measures the fight's cost, not its balance, and a hero that fell would walk back to camp.
    /// </summary>
    public void KeepHeroSideAlive()
    {
        if (_game.Neighbours.HeroBody.Current is Player hero)
        {
            hero.AddHP(hero.hpMax);
            hero.tongBanDuiXiang?.AddHP(hero.tongBanDuiXiang.hpMax);
        }
    }

    /// <summary>The monsters spawned under the map's monster root that are active and alive.</summary>
    public int Living()
    {
        int living = 0;
        var parent = Map.GuaiFuJi!;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GetComponent<GuaiWu>() is { isDead: false } monster && monster.GameObject.ActiveSelf)
            {
                living++;
            }
        }

        return living;
    }

    private void TryStart()
    {
        if (_game.Registered<GameManager>() is not { gameIsStart: true } || _game.Registered<ChangJingManager>() is not { } map
            || _game.UI?.playerUI is not { } hud || _game.Neighbours.HeroBody.Current is not Player hero || !hero.GameObject.ActiveInHierarchy)
        {
            return;
        }

        _map = map;
        Ready = true;
        _game.Tips?.mapTiShiAnimator?.GameObject.SetActive(false);
        Vector3 at = hero.Transform.Position;
        for (int i = 0; i < Crowd; i++)
        {
            Spawn(at, i);
        }

        var items = _game.Item;
        for (int i = 0; i < GroundItems; i++)
        {
            float angle = i * MathF.PI * 2f / GroundItems;
            float distance = 60f + i % 5 * 70f;
            var quality = (ItemQuality)(1 + i % 5);
            int id = s_groundItemIds[i % s_groundItemIds.Length];
            var item = items.GetItem(id, id == 999 ? 100 + i : 1, ItemGuiShu.World, id is 999 or 1 or 601 or 701 ? ItemQuality.Noraml : quality);
            map.DiuQiItem(item, at + new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance * 0.7f, 0f), true);
        }

        foreach (int id in new[] { 1, 4, 2 })
        {
            _game.Quest.AddRenWu(new QuestClass(_game.QuestRules, id));
        }

        hud.OpenCloseShuChuTongJi(true);
        hud.JiShiStart();
        // The player's own switch: the HUD's auto-battle button.
        _game.UI!.SetGuaJi();
    }

    private void KeepCrowd()
    {
        int missing = Crowd - Living();
        Vector3 at = _game.Neighbours.HeroBody.Current is Player hero ? hero.Transform.Position : Vector3.zero;
        for (int i = 0; i < missing; i++)
        {
            Spawn(at, Replacements + i);
        }

        Replacements += Math.Max(0, missing);
    }

    private void Spawn(Vector3 around, int index)
    {
        var rarity = index % 25 == 0 ? ShengWuXiYouDu.JingYing : index % 10 == 0 ? ShengWuXiYouDu.XiYou : ShengWuXiYouDu.Noraml;
        float angle = _random.Range(0f, MathF.PI * 2f);
        float distance = _random.Range(90f, SpawnRadius);
        var at = around + new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
        Map.GetGuaiWu(Map.GetShuaGuaiID(), rarity, ShengWuZhenYing.An, null, null, null, 0, at, null);
    }
}
