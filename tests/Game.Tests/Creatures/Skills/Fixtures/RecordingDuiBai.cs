using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.Creatures.Skills.Fixtures;

/// <summary>A speech bubble that keeps what it was asked to say.</summary>
public sealed class RecordingDuiBai : DuiBai
{
    public List<string> Said { get; } = [];

    public override void SetDuiBai(string text) => Said.Add(text);
}
