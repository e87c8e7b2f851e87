/*
 * Appends one text per effects call to a single list, so a test can compare both which calls came
 * and their order; flags appear as "True" or "False".
 */
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Settings;

/// <summary>Records what a settings change asked of the figures on screen.</summary>
public sealed class RecordingSheZhiEffects : IPlayerSheZhiEffects
{
    public List<string> Calls { get; } = [];

    public void SetHeroPartShown(int part, bool show) => Calls.Add($"hero {part} {show}");

    public void SetCompanionPartShown(int part, bool show) => Calls.Add($"companion {part} {show}");

    public void WriteBackEquipment(bool companionHired) => Calls.Add($"write back {companionHired}");

    public void ResummonCompanion() => Calls.Add("resummon");
}
