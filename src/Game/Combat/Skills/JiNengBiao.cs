namespace Cindervale.Game.Combat;

/// <summary>
/// The skill table: every skill id a creature can cast, gathered from the families (shouts, melee, bow, weapon
/// element, summon and teleport; fire, cold, lightning, poison). It is code, the same for every game.
/// </summary>
public static class JiNengBiao
{
    private static readonly Dictionary<int, JiNengCase> s_cases = Build();

    /// <summary>Every id of the table, in ascending order.</summary>
    public static IReadOnlyList<int> Ids { get; } = [.. s_cases.Keys.Order()];

    /// <summary>The case of the id, or none for an id the table does not list.</summary>
    public static JiNengCase? Find(int id) => s_cases.TryGetValue(id, out JiNengCase? found) ? found : null;

    /// <summary>The error line of a skill row that lacks an effect kind its case reads.</summary>
    public static string MissingKindLine(int id, JiNengXiaoGuo kind) => $"skill {id} has no value of effect kind {kind}; the cast is abandoned";

    /// <summary>The error line of a skill row that carries no enemy buff where its case reads the first one.</summary>
    public static string MissingEnemyBuffLine(int id) => $"skill {id} carries no enemy buff; the cast is abandoned";

    private static Dictionary<int, JiNengCase> Build()
    {
        var table = new Builder();
        ShoutSkills.Register(table);
        MeleeSkills.Register(table);
        BowSkills.Register(table);
        WeaponElementSkills.Register(table);
        SummonSkills.Register(table);
        FireSkills.Register(table);
        ColdSkills.Register(table);
        LightningSkills.Register(table);
        PoisonSkills.Register(table);
        return table.Cases;
    }

    /// <summary>Collects the cases of the families; an id filed twice is a fault of the table.</summary>
    public sealed class Builder
    {
        internal Dictionary<int, JiNengCase> Cases { get; } = [];

        /// <summary>A case that needs no attack target.</summary>
        public void Add(int id, Func<JiNengShiFang, bool> perform, params JiNengXiaoGuo[] reads) => File(new JiNengCase(id, perform, reads, false, false));

        /// <summary>A case that answers false without an attack target.</summary>
        public void AddTargeted(int id, Func<JiNengShiFang, bool> perform, params JiNengXiaoGuo[] reads) => File(new JiNengCase(id, perform, reads, true, false));

        /// <summary>A case whose damage lasts as long as the skill's first enemy buff.</summary>
        public void AddWithEnemyBuff(int id, Func<JiNengShiFang, bool> perform, params JiNengXiaoGuo[] reads) => File(new JiNengCase(id, perform, reads, false, true));

        private void File(JiNengCase entry)
        {
            if (!Cases.TryAdd(entry.Id, entry))
            {
                throw new InvalidOperationException($"skill {entry.Id} is in the skill table twice");
            }
        }
    }
}
