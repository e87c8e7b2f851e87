using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Fixtures;

/// <summary>The UI root's sounds, recorded by name ("OpenUI") or path ("se &lt;path&gt;") into a list that recording panels share.</summary>
public sealed class RecordedSounds(List<string> calls) : IUISounds
{
    /// <summary>Every sound in order, as written into the shared list.</summary>
    public List<string> Played { get; } = [];

    public void PlayUISE(string name) => Add(name);

    public void PlaySeSound(string path) => Add("se " + path);

    private void Add(string line)
    {
        Played.Add(line);
        calls.Add(line);
    }
}
