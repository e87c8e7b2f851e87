using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

/// <summary>A tip manager that keeps the text panels and tips it is asked to show ("panel title: text", "tip text").</summary>
public sealed class RecordingTips : TiShiManager
{
    public List<string> Shown { get; } = [];

    public override void SetWenBenTiShi(string? title, string? text) => Shown.Add($"panel {title}: {text}");

    public override void SetTiShi(string? text) => Shown.Add($"tip {text}");
}
