namespace Cindervale.Game.Combat;

/// <summary>
/// One skill id of the skill table: the effect kinds its case reads, whether it needs an attack target or a
/// first enemy buff, and what it does (true when it took effect). The frame checks the needs before the case runs.
/// </summary>
public sealed class JiNengCase(int id, Func<JiNengShiFang, bool> perform, JiNengXiaoGuo[] reads, bool needsTarget, bool needsEnemyBuff)
{
    public int Id { get; } = id;

    /// <summary>The effect kinds the case reads; each must be among the skill's values.</summary>
    public JiNengXiaoGuo[] Reads { get; } = reads;

    /// <summary>The case answers false without an attack target.</summary>
    public bool NeedsTarget { get; } = needsTarget;

    /// <summary>The case reads the duration of the first enemy buff.</summary>
    public bool NeedsEnemyBuff { get; } = needsEnemyBuff;

    public Func<JiNengShiFang, bool> Perform { get; } = perform;
}
