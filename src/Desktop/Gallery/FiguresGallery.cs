using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The `figures` gallery: layered figures built by the figure templates over the shipped item rows (placeholder
/// art), under a camera of half-height 90 — a bare figure, an armoured one (helmet, armour, gloves, boots, a
/// sword), a shield-bearer with a circlet, a mounted one (the horse's frames), a ghost, a pet on its own, and the
/// hero with its pet beside the companion — each with a label under it.
/// </summary>
internal static class FiguresGallery
{
    // Shipped item rows: sword, helmet, armour, gloves, boots, shield, circlet, pet, horse.
    private const int Sword = 40000, Helmet = 2000, Armour = 5000, Gloves = 42300, Boots = 9000, Shield = 42200,
        Circlet = 42600, Pet = 50000, Horse = 44000;

    public static void Build(World world, QueuedInput input)
    {
        var main = GalleryCamera.Add(world, new Vector2(0f, 4f), 90f, new Color(0.16f, 0.18f, 0.15f, 1f));

        Figure(world, FigureKind.Companion, "bare", new Vector2(-140f, 45f), new XingXiangClass { STID = 1, YJID = 1, TFID = 1 });
        Figure(world, FigureKind.Companion, "armoured", new Vector2(-70f, 45f),
            new XingXiangClass { STID = 1, YJID = 1, TFID = 2, TKID = Helmet, YFID = Armour, SBID = Gloves, ZUID = Boots, YSID = Sword });
        Figure(world, FigureKind.Companion, "shield", new Vector2(0f, 45f),
            new XingXiangClass { STID = 2, YJID = 2, TFID = 3, TKID = Circlet, ZSID = Sword, YSID = Shield });
        Figure(world, FigureKind.Companion, "mounted", new Vector2(70f, 45f),
            new XingXiangClass { STID = 1, YJID = 1, TFID = 1, YFID = Armour, YSID = Sword, ZQID = Horse });
        Figure(world, FigureKind.Companion, "ghost", new Vector2(140f, 45f), new XingXiangClass { STID = 1, YJID = 1, TFID = 1 }).SetYouLing(true);

        PetPicture(world, new Vector2(-120f, -38f));
        Label(world, "pet", new Vector2(-120f, -38f));

        Figure(world, FigureKind.Hero, "hero", new Vector2(10f, -38f),
            new XingXiangClass { STID = 1, YJID = 1, TFID = 2, TKID = Helmet, YFID = Armour, SBID = Gloves, ZUID = Boots, YSID = Sword });
        PetPicture(world, new Vector2(-26f, -56f));
        Figure(world, FigureKind.Companion, "companion", new Vector2(70f, -38f),
            new XingXiangClass { STID = 2, YJID = 2, TFID = 1, YFID = Armour, ZSID = Sword, YSID = Shield });
    }

    private static PlayerXingXiang Figure(World world, FigureKind kind, string label, Vector2 at, XingXiangClass looks)
    {
        var holder = world.CreateGameObject(label);
        holder.Transform.Position = new Vector3(at.x, at.y, 0f);
        var figure = FigureTemplate.Build(holder.Transform, kind);
        figure.SetXingXiang(looks, true, true, true, true);
        Label(world, label, at);
        return figure;
    }

    /// <summary>The hatched pet as the pet template shows it, at the size its prefix intends (placeholders are 64 × 64).</summary>
    private static void PetPicture(World world, Vector2 at)
    {
        string path = ChongWu.SpritePrefix + Pet + "_1";
        var go = world.CreateGameObject("Pet");
        go.Transform.Position = new Vector3(at.x, at.y, 0f);
        go.Transform.LocalScale = Game.GameWorld.ArtSizes.ScaleFor(path);
        go.AddComponent<SpriteRenderer>().Sprite = world.Resources.Load<Sprite>(path);
    }

    private static void Label(World world, string text, Vector2 at)
    {
        var go = world.CreateUIObject("Label " + text);
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(60f, 12f);
        go.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        go.Transform.Position = new Vector3(at.x, at.y - 34f, 0f);
        var label = world.CreateUIObject("Text", go.Transform).AddComponent<Text>();
        label.GameObject.RectTransform!.SizeDelta = new Vector2(60f, 12f);
        label.Content = text;
        label.FontSize = 8;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.white;
    }
}
