using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// Builds a layered figure under a parent, every reference of <see cref="PlayerXingXiang"/> set before it wakes:
/// <code>
/// XingXiang        SortingGroup (the figure sorts as one unit), PlayerXingXiang; a screen figure's is a rect
///   Player           the living figure (PlayerGO, PlayerTrans)
///     ChiBang          wings, behind everything (hidden)
///     YingZi           the shadow
///     ZuoQi            the mount, ZuoQiYangShi (hidden)
///     Jiao_L, Jiao_R   feet
///     Shen             body or armour
///     Shou_L, Shou_R   hands or gloves
///     Tou              head
///     YanJing          eyes, YanJing
///     TouFa            hair
///     TouKui           helmet (hidden)
///     WuQi_L, WuQi_R   weapons (hidden)
///   YouLing          the ghost figure (YouLingGO, hidden)
///   ChongWu          the pet beside the figure (a screen figure's only: in a map the pet walks on its own; hidden)
/// </code>
/// Placeholder art is 64 × 64: each layer is scaled to the part it stands for and placed where that part sits on
/// a 32 × 48 figure, so a figure without art still reads as head, body, hands, feet, weapons and mount.
/// </summary>
public static class FigureTemplate
{
    /// <summary>The ghost figure's picture.</summary>
    public const string YouLingSprite = "PlayerSprite/YouLing";

    /// <summary>The shadow's picture.</summary>
    public const string YingZiSprite = "PlayerSprite/YingZi";

    /// <summary>The figure's size in world units.</summary>
    public static readonly Vector2 FigureSize = new(32f, 48f);

    /// <summary>Builds the figure of the kind under the parent and returns its appearance.</summary>
    public static PlayerXingXiang Build(Transform parent, FigureKind kind)
    {
        ArgumentNullException.ThrowIfNull(parent);
        World world = parent.World;
        var root = kind == FigureKind.Screen ? world.CreateUIObject("XingXiang", parent) : world.CreateGameObject("XingXiang", parent);
        root.AddComponent<SortingGroup>();
        var xx = root.AddComponent<PlayerXingXiang>();
        xx.UIRT = root.RectTransform;

        var living = world.CreateGameObject("Player", root.Transform);
        xx.PlayerGO = living;
        xx.PlayerTrans = living.Transform;
        var body = living.Transform;
        xx.ChiBang = Layer(body, "ChiBang", null, new Vector2(44f, 30f), new Vector2(0f, 4f), -1);
        xx.ChiBang.GameObject.SetActive(false);
        xx.YingZi = Layer(body, "YingZi", YingZiSprite, new Vector2(28f, 8f), new Vector2(0f, -24f), 0);
        xx.ZuoQi = Layer(body, "ZuoQi", null, new Vector2(48f, 30f), new Vector2(0f, -18f), 1);
        var mount = xx.ZuoQi.GameObject.AddComponent<ZuoQiYangShi>();
        mount.zuoQiSR = xx.ZuoQi;
        xx.zuoQiYangShi = mount;
        xx.ZuoQi.GameObject.SetActive(false);
        xx.Jiao_L = Layer(body, "Jiao_L", null, new Vector2(10f, 8f), new Vector2(-6f, -20f), 2);
        xx.Jiao_R = Layer(body, "Jiao_R", null, new Vector2(10f, 8f), new Vector2(6f, -20f), 2);
        xx.Shen = Layer(body, "Shen", null, new Vector2(22f, 26f), new Vector2(0f, -4f), 3);
        xx.Shou_L = Layer(body, "Shou_L", null, new Vector2(8f, 10f), new Vector2(-14f, -4f), 4);
        xx.Shou_R = Layer(body, "Shou_R", null, new Vector2(8f, 10f), new Vector2(14f, -4f), 4);
        xx.Tou = Layer(body, "Tou", null, new Vector2(18f, 18f), new Vector2(0f, 16f), 5);
        xx.YanJing = Layer(body, "YanJing", null, new Vector2(12f, 5f), new Vector2(0f, 15f), 6);
        var eyes = xx.YanJing.GameObject.AddComponent<YanJing>();
        eyes.yanJingSR = xx.YanJing;
        xx.YanJingWaiXiang = eyes;
        xx.TouFa = Layer(body, "TouFa", null, new Vector2(20f, 8f), new Vector2(0f, 24f), 7);
        xx.TouKui = Layer(body, "TouKui", null, new Vector2(22f, 12f), new Vector2(0f, 23f), 8);
        xx.TouKui.GameObject.SetActive(false);
        xx.WuQi_L = Layer(body, "WuQi_L", null, new Vector2(10f, 28f), new Vector2(-19f, 2f), 9);
        xx.WuQi_L.GameObject.SetActive(false);
        xx.WuQi_R = Layer(body, "WuQi_R", null, new Vector2(10f, 28f), new Vector2(19f, 2f), 9);
        xx.WuQi_R.GameObject.SetActive(false);

        var ghost = Layer(root.Transform, "YouLing", YouLingSprite, FigureSize, Vector2.zero, 0);
        ghost.Color = new Color(0.75f, 0.85f, 1f, 0.55f);
        xx.YouLingGO = ghost.GameObject;
        xx.YouLingGO.SetActive(false);

        if (kind == FigureKind.Screen)
        {
            xx.ChongWu = Layer(root.Transform, "ChongWu", null, new Vector2(18f, 18f), new Vector2(28f, -18f), 0);
            xx.ChongWu.GameObject.SetActive(false);
        }

        return xx;
    }

    /// <summary>A layer showing a 64 × 64 picture at the part's size and place.</summary>
    private static SpriteRenderer Layer(Transform parent, string name, string? sprite, Vector2 size, Vector2 position, int order)
    {
        var go = parent.World.CreateGameObject(name, parent);
        go.Transform.LocalScale = new Vector3(size.x / Game.GameWorld.ArtSizes.PlaceholderSide, size.y / Game.GameWorld.ArtSizes.PlaceholderSide, 1f);
        go.Transform.LocalPosition = new Vector3(position.x, position.y, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        if (sprite is not null)
        {
            renderer.Sprite = parent.World.Resources.Load<Sprite>(sprite);
        }

        return renderer;
    }
}
