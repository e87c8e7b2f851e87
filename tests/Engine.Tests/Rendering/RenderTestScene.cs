/*
 * Builds the sprites and camera that render tests share, and turns a drawn frame back into object
 * names. AddSprite and AddMainCamera fill a world; DrawnNames then renders it and looks up each
 * command's source id through NameOf.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

/// <summary>Small builders for render tests: a 32 × 32 sprite, sprite objects and a main camera at the origin.</summary>
public static class RenderTestScene
{
    /// <summary>
    /// The source rectangle covers the whole texture, which has a size but is given null in place
    /// of content.
    /// </summary>
    public static Sprite Sprite(string name = "tile", int width = 32, int height = 32) =>
        new(name, new Texture(null, width, height), new Rect(0f, 0f, width, height));

    public static SpriteRenderer AddSprite(this World world, string name, float x, float y, Transform? parent = null, string layer = SortingLayers.Default, int order = 0)
    {
        var go = world.CreateGameObject(name, parent);
        go.Transform.Position = new Vector3(x, y, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite(name);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    public static Camera AddMainCamera(this World world, float x = 0f, float y = 0f)
    {
        var go = world.CreateGameObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        go.Transform.Position = new Vector3(x, y, -10f);
        return go.AddComponent<Camera>();
    }

    /// <summary>The names of the objects whose quads the main view draws, back to front.</summary>
    public static string[] DrawnNames(this World world)
    {
        // Builds a new frame on each call, so changes made since the last call show up. The world
        // needs a main camera, or the next assertion fails.
        var frame = world.BuildRenderFrame();
        Assert.NotNull(frame.Main);
        var names = new List<string>();
        foreach (var command in frame.Main.World.Commands)
        {
            names.Add(NameOf(world, command.SourceId));
        }

        return [.. names];
    }

    /// <summary>
    /// Searches inactive objects too. An id with no match comes back as "#id", so a failed
    /// comparison shows it instead of throwing.
    /// </summary>
    private static string NameOf(World world, long componentId)
    {
        foreach (var root in world.Scenes.PersistentScene.GetRootGameObjects())
        {
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (c.Id == componentId)
                {
                    return c.GameObject.Name;
                }
            }
        }

        return "#" + componentId;
    }
}
