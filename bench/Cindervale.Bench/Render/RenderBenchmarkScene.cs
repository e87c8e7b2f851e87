/*
 * Fills a host session's world with a fixed load for the render benchmark. Build first writes the
 * PNG files through WritePng, because the sprite objects then draw their pictures from that array.
 * The widgets follow on one canvas, where they rotate through a labelled button, a partly filled
 * bar and a plain labelled image. The folder must exist before the call and belongs to the caller,
 * since nothing here creates or deletes it.
 */
using Cindervale.Desktop.Hosting;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Cindervale.Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cindervale.Bench.Render;

/// <summary>The benchmark's scene: 2,000 sprites from 20 PNG files, and 300 widgets on a screen canvas.</summary>
internal static class RenderBenchmarkScene
{
    public const int Sprites = 2000;
    public const int Textures = 20;
    public const int Widgets = 300;

    public static void Build(HostSession session, string folder)
    {
        var world = session.World;
        // The fixed seed gives the same places, pictures and colours on every run, so frame times
        // can be compared. Adding or reordering a random call changes the values drawn after it.
        var random = new SeededRandom(5);
        var camera = world.CreateGameObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.3f, 0.2f, 1f);

        var sprites = new Sprite[Textures];
        for (int i = 0; i < Textures; i++)
        {
            sprites[i] = WritePng(session.Renderer.Target.GraphicsDevice, folder, i);
        }

        var root = world.CreateGameObject("Sprites");
        for (int i = 0; i < Sprites; i++)
        {
            var go = world.CreateGameObject("S" + i, root.Transform);
            go.Transform.LocalPosition = new Vector3(random.Range(-940f, 940f), random.Range(-520f, 520f), 0f);
            // Every seventh sprite is turned half round the vertical axis, so mirrored sprites are
            // part of the load.
            go.Transform.LocalEulerAngles = new Vector3(0f, i % 7 == 0 ? 180f : 0f, random.Range(-20f, 20f));
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[random.Range(0, Textures)];
            renderer.SortingOrder = random.Range(0, 3);
            renderer.Color = new Color(1f, random.Range(0.7f, 1f), random.Range(0.7f, 1f), 1f);
        }

        var canvas = world.CreateUIObject("Widgets");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < Widgets; i++)
        {
            // Fifteen columns by twenty rows. Widget 299 is column 14, row 19, at (1793, 1008), so
            // with its 120 by 44 size it ends at (1913, 1052).
            int col = i % 15, row = i / 15;
            var rt = world.CreateUIObject("W" + i, canvas.Transform).RectTransform!;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.zero;
            rt.SizeDelta = new Vector2(120f, 44f);
            rt.AnchoredPosition = new Vector2(15f + col * 127f, 20f + row * 52f);
            var image = rt.GameObject.AddComponent<Image>();
            image.Color = new Color(0.2f, 0.4f, 0.8f, 0.85f);
            switch (i % 3)
            {
                case 0:
                    rt.GameObject.AddComponent<Button>();
                    Label(world, rt, "Button " + i);
                    break;
                case 1:
                    image.Type = ImageType.Filled;
                    image.FillMethod = FillMethod.Horizontal;
                    // Runs from 0 to 0.9 in tenths: widget 1 is filled to 0.1 and widget 10 to 0.
                    image.FillAmount = (i % 10) / 10f;
                    break;
                default:
                    Label(world, rt, "物品 " + i);
                    break;
            }
        }
    }

    private static void Label(World world, RectTransform parent, string content)
    {
        var rt = world.CreateUIObject("Label", parent).RectTransform!;
        // Anchors at opposite corners with no extra size make the label cover its parent's whole
        // rectangle, so the centred text sits in the middle of the widget.
        rt.AnchorMin = Vector2.zero;
        rt.AnchorMax = Vector2.one;
        rt.SizeDelta = Vector2.zero;
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = 20;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
    }

    /// <summary>A PNG of its own per texture, so every one goes through the file path the game uses.</summary>
    private static Sprite WritePng(GraphicsDevice device, string folder, int index)
    {
        // Sides cycle through 32, 40, 48 and 56 pixels, so the textures are not all of one size.
        int size = 32 + index % 4 * 8;
        var pixels = new XnaColor[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool edge = x < 2 || y < 2 || x >= size - 2 || y >= size - 2;
                // A two-pixel black border surrounds a fill that depends on the index. Blue needs
                // no modulo while there are 20 textures: index 19 gives 180 + 57 = 237.
                pixels[y * size + x] = edge ? XnaColor.Black : new XnaColor((index * 53) % 256, (index * 97) % 256, 180 + index * 3, 255);
            }
        }

        string path = Path.Combine(folder, $"tex{index:00}.png");
        using (var texture = new Texture2D(device, size, size))
        {
            texture.SetData(pixels);
            // The stream closes at the end of the enclosing block, so the PNG is complete before
            // its path goes into the engine texture below.
            using var file = File.Create(path);
            texture.SaveAsPng(file, size, size);
        }

        return new Sprite($"tex{index}", new EngineTexture(path, size, size), new Rect(0f, 0f, size, size));
    }
}
