using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.GameWorld;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The `map-&lt;id&gt;` galleries: a sample map loaded by the game's map builder and seen through the main
/// camera (half-height 250) at its arrival point 0, once the load has reported progress 1. The objects
/// whose behaviour draws them later stand in with their art (or its placeholder) at its intended size:
/// chests and ore nodes on their own renderers, NPCs and the hero as figures, monster points as monsters.
/// </summary>
internal static class MapGallery
{
    /// <summary>The camera's half-height in world units.</summary>
    public const float CameraHalfHeight = 250f;

    public static void Build(World world, string mapId)
    {
        var camera = world.CreateGameObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var main = camera.AddComponent<Camera>();
        main.OrthographicSize = CameraHalfHeight;
        main.BackgroundColor = Color.black;
        world.Scenes.Builder = new MapSceneBuilder(world);
        world.Scenes.LoadSceneAdditive(mapId, progress =>
        {
            if (progress < 1f)
            {
                return;
            }

            var layout = MapLayout.Of(world.Scenes.GetScene(mapId)!)!;
            var arrival = layout.Markers.First(m => m.leiXing == ShuaXinDianLeiXing.Player && m.ID == 0).Transform.Position;
            // Keep the view inside the map where the map is large enough, as a following camera would.
            float halfWidth = CameraHalfHeight * main.Aspect;
            float x = layout.Size.x > 2 * halfWidth ? Math.Clamp(arrival.x, halfWidth, layout.Size.x - halfWidth) : layout.Size.x / 2;
            float y = layout.Size.y > 2 * CameraHalfHeight ? Math.Clamp(arrival.y, CameraHalfHeight, layout.Size.y - CameraHalfHeight) : layout.Size.y / 2;
            camera.Transform.Position = new Vector3(x, y, -10f);
            Dress(world, layout, arrival);
        }, reason => Log.Error($"The {mapId} gallery could not load its map: {reason}"));
    }

    private static void Dress(World world, MapLayout layout, Vector3 arrival)
    {
        foreach (var chest in layout.allBaoXiangs)
        {
            chest.BaoXiangSprite!.Sprite = world.Resources.Load<Sprite>($"BaoXiangSprite/DaBaoXiang_{(int)chest.leiXing:00}_00");
        }

        foreach (var ore in layout.Parent(MapFamilies.CaiJiFuJi).GameObject.GetComponentsInChildren<KuangShi>(includeInactive: true))
        {
            ore.kuangShiSR!.Sprite = world.Resources.Load<Sprite>($"CaiJiWu/CaiJi_{ore.CaiJiID}");
        }

        foreach (var npc in layout.NPCs)
        {
            Figure(world, npc.Transform, $"PlayerSprite/NPC_{npc.id}");
        }

        foreach (var point in layout.Markers.Where(m => m.leiXing is ShuaXinDianLeiXing.GuaiWu or ShuaXinDianLeiXing.Boss))
        {
            Figure(world, point.Transform, point.leiXing == ShuaXinDianLeiXing.Boss ? "GuaiWuSprites/GuaiWu_Boss" : "GuaiWuSprites/GuaiWu_Lang");
        }

        var hero = world.CreateGameObject("Hero");
        hero.Transform.Position = arrival;
        Figure(world, hero.Transform, "PlayerSprite/Player_Hero");
    }

    /// <summary>A picture on its own child, scaled from a 64 × 64 placeholder to its prefix's size.</summary>
    private static void Figure(World world, Transform at, string path)
    {
        var go = world.CreateGameObject("Look", at);
        go.Transform.LocalScale = ArtSizes.ScaleFor(path);
        go.AddComponent<SpriteRenderer>().Sprite = world.Resources.Load<Sprite>(path);
    }
}
