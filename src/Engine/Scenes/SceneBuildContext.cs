namespace Cindervale.Engine.Scenes;

/// <summary>What a scene builder works with while a scene is being built.</summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(World world, Scene scene)
    {
        World = world;
        Scene = scene;
    }

    public World World { get; }

    public string Name => Scene.Name;

    public Scene Scene { get; }

    /// <summary>The scene's root, inactive while building.</summary>
    public GameObject Root => Scene.Root;

    /// <summary>The builder's own parsed data, kept between frames of the load.</summary>
    public object? State { get; set; }
}
