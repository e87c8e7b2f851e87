namespace Cindervale.Engine.Scenes;

/// <summary>The hook through which a map loader creates a scene's objects in batches.</summary>
public interface ISceneBuilder
{
    /// <summary>First frame of a load: parse, keep the parsed data in <see cref="SceneBuildContext.State"/>, count the items.</summary>
    bool TryPrepare(SceneBuildContext context, out int itemCount, out string? error);

    /// <summary>Creates one object (or group); parentless objects go under the load's root.</summary>
    void BuildItem(SceneBuildContext context, int index);

    /// <summary>After the last item, before the root is activated (sets the path grid, say).</summary>
    void Finish(SceneBuildContext context);
}
