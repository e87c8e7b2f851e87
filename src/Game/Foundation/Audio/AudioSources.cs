using Cindervale.Engine;
using Cindervale.Engine.Audio;

namespace Cindervale.Game.Foundation;

/// <summary>What the two sound managers share: their sources, their object's place and clips by path.</summary>
internal static class AudioSources
{
    /// <summary>
    /// Adds a source to the manager's object. The managers live in the first scene, the persistent one, so
    /// their sources outlive every map.
    /// </summary>
    public static AudioSource Add(Behaviour manager, bool loop)
    {
        var source = manager.GameObject.AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }

    /// <summary>The object's own source, added when it has none.</summary>
    public static AudioSource On(GameObject gameObject) =>
        gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    /// <summary>The clip at the resource path; a missing file gives a silent clip with one warning.</summary>
    public static AudioClip Clip(Component owner, string path) =>
        owner.Resources.Load<AudioClip>(path) ?? new AudioClip(path, null, 0f, isPlaceholder: true);
}
