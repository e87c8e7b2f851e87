using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The `map-&lt;id&gt;` galleries: the game's first scene, and the galleries' fixture character who enters
/// the sample map at its arrival point 0 through the game controller, as a player would. Once the hero is
/// placed the camera rig is put on the hero (where its following brings it), and one log line tells where
/// it looks. The map manager's entry spawns the monsters, gathering nodes and placed ore; the objects whose
/// behaviour draws them later stand in with their art (or its placeholder) at its intended size: chests on their
/// own renderers and boss points as figures; NPCs, the hero, its companion and its pet draw their own figures; the
/// map row's ambient effects play on their anchors.
/// <para>
/// `map-Map1-fight` is the field map with a fight beside the hero once it has arrived: monsters of the rotation
/// are spawned around the hero (normal, rare, elite), a fourth is killed (its loot, corpse and replacement follow
/// the rules), and items of every glowing quality fall around the hero, so the picture shows monsters, glowing
/// loot and its labels.
/// </para>
/// </summary>
internal static class MapGallery
{
    /// <summary>The camera's half-height in world units.</summary>
    public const float CameraHalfHeight = 250f;

    /// <summary>The start of the log line that tells where the camera looks.</summary>
    public const string ViewLine = "map gallery view";

    /// <summary>The items that fall beside the hero in the fight: magic and rare swords, a set sword, a unique staff, gold and a gem.</summary>
    public static readonly (int Id, ItemQuality Quality, int Count)[] FightItems =
    [
        (35000, ItemQuality.Magic, 1), (35000, ItemQuality.Rare, 1), (47002, ItemQuality.Sets, 1), (48000, ItemQuality.Unique, 1),
        (999, ItemQuality.Noraml, 250), (600001, ItemQuality.Noraml, 2),
    ];

    public static void Build(World world, string mapId) => Build(world, mapId, false);

    /// <summary>The field map "Map1" with a fight beside the hero (see the class summary).</summary>
    public static void BuildFight(World world) => Build(world, "Map1", true);

    private static void Build(World world, string mapId, bool fight)
    {
        var scene = ScreenGallery.FirstScene(world, mapId);
        scene.Game.LoadPlayerData(0);
        var view = world.CreateGameObject("MapGalleryView").AddComponent<MapGalleryView>();
        view.Scene = scene;
        view.MapId = mapId;
        view.Fight = fight;
    }

    /// <summary>Dresses the map and settles the camera once the hero has been placed.</summary>
    internal sealed class MapGalleryView : Behaviour
    {
        public FirstSceneParts? Scene;

        public string MapId = "";

        public bool Fight;

        private bool _done;

        protected override void Update()
        {
            if (_done || Scene is not { Game.gameIsStart: true } scene || ChangJingManager.Instance is not { } map)
            {
                return;
            }

            _done = true;
            var layout = MapLayout.Of(map.GameObject.Scene)!;
            Dress(layout);
            var hero = scene.Hero.Transform.Position;
            scene.Camera.Transform.Position = new(hero.x, hero.y, 0f);
            scene.Camera.MainCamera!.DoKill(complete: true);   // the zoom to the hero's sight ends at once
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{ViewLine} {MapId} ({hero.x}, {hero.y}) half-height {scene.Camera.MainCamera!.OrthographicSize}"));
            if (Fight)
            {
                StartFight(map, hero);
            }
        }

        /// <summary>
        /// Monsters of the map's rotation come beside the hero (a normal, a rare and an elite one), a fourth dies by the
        /// elite's hand, and the fight's items fall around the hero.
        /// </summary>
        private void StartFight(ChangJingManager map, Vector3 hero)
        {
            int monster = map.ShuaGuaiList.Count > 0 ? map.ShuaGuaiList[0].ID : 101;
            map.GetGuaiWu(monster, ShengWuXiYouDu.Noraml, ShengWuZhenYing.An, null, null, null, 0, hero + new Vector3(-170f, 110f, 0f), null);
            map.GetGuaiWu(monster, ShengWuXiYouDu.XiYou, ShengWuZhenYing.An, null, null, null, 0, hero + new Vector3(190f, 120f, 0f), null);
            map.GetGuaiWu(monster, ShengWuXiYouDu.JingYing, ShengWuZhenYing.An, null, null, null, 0, hero + new Vector3(230f, -120f, 0f), null);
            map.GetGuaiWu(monster, ShengWuXiYouDu.Noraml, ShengWuZhenYing.An, null, null, null, 0, hero + new Vector3(-200f, -110f, 0f), null);
            var spawned = map.GuaiFuJi!.GetComponentsInChildren<GuaiWu>()
                .OrderBy(m => Vector3.Distance(m.Transform.Position, hero + new Vector3(-200f, -110f, 0f)))
                .First();
            var elite = map.GuaiFuJi.GetComponentsInChildren<GuaiWu>().First(m => m.xiYouDu == ShengWuXiYouDu.JingYing);
            spawned.RemoveHP(elite, DamageEnum.Damage, spawned.hp, 1);

            var items = GameContext.Of(World).Item;
            for (int i = 0; i < FightItems.Length; i++)
            {
                var (id, quality, count) = FightItems[i];
                float angle = i * MathF.PI * 2f / FightItems.Length;
                var at = hero + new Vector3(MathF.Cos(angle) * 70f, MathF.Sin(angle) * 55f, 0f);
                map.DiuQiItem(items.GetItem(id, count, ItemGuiShu.World, quality), at, true);
            }
        }

        private void Dress(MapLayout layout)
        {
            foreach (var chest in layout.allBaoXiangs)
            {
                chest.BaoXiangSprite!.Sprite = Resources.Load<Sprite>($"BaoXiangSprite/DaBaoXiang_{(int)chest.leiXing:00}_00");
            }

            foreach (var point in layout.Markers.Where(m => m.leiXing is ShuaXinDianLeiXing.Boss))
            {
                Figure(point.Transform, "GuaiWuSprites/GuaiWu_Boss");
            }
        }

        /// <summary>A picture on its own child, scaled from a 64 × 64 placeholder to its prefix's size.</summary>
        private void Figure(Transform at, string path)
        {
            var go = World.CreateGameObject("Look", at);
            go.Transform.LocalScale = ArtSizes.ScaleFor(path);
            go.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>(path);
        }
    }
}
