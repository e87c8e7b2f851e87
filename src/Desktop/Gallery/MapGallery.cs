using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The `map-&lt;id&gt;` galleries: the game's first scene, and a new character of a gallery account who enters
/// the sample map at its arrival point 0 through the game controller, as a player would. Once the hero is
/// placed the camera rig is put on the hero (where its following brings it), and one log line tells where
/// it looks. The objects whose behaviour draws them later stand in with their art (or its placeholder) at its
/// intended size: chests and ore nodes on their own renderers, NPCs and the hero as figures, monster points
/// as monsters; the map row's ambient effects play on their anchors.
/// </summary>
internal static class MapGallery
{
    /// <summary>The camera's half-height in world units.</summary>
    public const float CameraHalfHeight = 250f;

    /// <summary>The start of the log line that tells where the camera looks.</summary>
    public const string ViewLine = "map gallery view";

    public static void Build(World world, string mapId)
    {
        var scene = FirstScene.Build(world);
        var data = GameContext.Of(world).Data;
        data.SetZhangHao("gallery", "");
        data.LoadGameDate();
        data.LoadCangKuData();
        data.ChuangJianNewPlayer(new DataXinXi { DID = data.GameDate!.PDID + 1, PName = "勇者", PZYID = 1, CJTime = 1_767_000_000 });
        data.LoadPlayerDate(0);
        data.PlayerDate!.ZBiaoStr = mapId;
        data.PlayerDate.ZBiao = 0;
        data.SavePlayerDate();
        scene.Game.LoadPlayerData(0);
        var view = world.CreateGameObject("MapGalleryView").AddComponent<MapGalleryView>();
        view.Scene = scene;
        view.MapId = mapId;
    }

    /// <summary>Dresses the map and settles the camera once the hero has been placed.</summary>
    internal sealed class MapGalleryView : Behaviour
    {
        public FirstSceneParts? Scene;

        public string MapId = "";

        private bool _done;

        protected override void Update()
        {
            if (_done || Scene is not { Game.gameIsStart: true } scene || ChangJingManager.Instance is not { } map)
            {
                return;
            }

            _done = true;
            var layout = MapLayout.Of(map.GameObject.Scene)!;
            Dress(layout, scene.Hero.Transform);
            var hero = scene.Hero.Transform.Position;
            scene.Camera.Transform.Position = new(hero.x, hero.y, 0f);
            scene.Camera.MainCamera!.DoKill(complete: true);   // the zoom to the hero's sight ends at once
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{ViewLine} {MapId} ({hero.x}, {hero.y}) half-height {scene.Camera.MainCamera!.OrthographicSize}"));
        }

        private void Dress(MapLayout layout, Transform hero)
        {
            foreach (var chest in layout.allBaoXiangs)
            {
                chest.BaoXiangSprite!.Sprite = Resources.Load<Sprite>($"BaoXiangSprite/DaBaoXiang_{(int)chest.leiXing:00}_00");
            }

            foreach (var ore in layout.Parent(MapFamilies.CaiJiFuJi).GameObject.GetComponentsInChildren<KuangShi>(includeInactive: true))
            {
                ore.kuangShiSR!.Sprite = Resources.Load<Sprite>($"CaiJiWu/CaiJi_{ore.CaiJiID}");
            }

            foreach (var npc in layout.NPCs)
            {
                Figure(npc.Transform, $"PlayerSprite/NPC_{npc.id}");
            }

            foreach (var point in layout.Markers.Where(m => m.leiXing is ShuaXinDianLeiXing.GuaiWu or ShuaXinDianLeiXing.Boss))
            {
                Figure(point.Transform, point.leiXing == ShuaXinDianLeiXing.Boss ? "GuaiWuSprites/GuaiWu_Boss" : "GuaiWuSprites/GuaiWu_Lang");
            }

            Figure(hero, "PlayerSprite/Player_Hero");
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
