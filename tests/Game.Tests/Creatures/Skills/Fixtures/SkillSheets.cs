/*
 * Builds the skill and text tables the casting tests run on, from short strings instead of real
 * sheets. Skill turns one description into a row of "column=value" pairs and notes the name key
 * its cast will say; Build then loads the collected rows and keys into a TableRuntime. Calls chain
 * because Skill returns the same instance, and a later call for an id replaces the earlier row, so
 * a test can start from Table and change a single skill. Expected texts in the tests repeat these
 * numbers, so both must change together.
 */
using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tables.LanguageData;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Creatures.Skills.Fixtures;

/// <summary>
/// Skill rows for the casting tests, written as "Kind=min..max" values at level 1 (no growth), with the texts
/// the casts say read as their keys. <see cref="Table"/> holds a row for every skill id the skill table lists,
/// each with distinct values, so a test can follow every number into the spawner it reaches.
/// </summary>
internal sealed class SkillSheets
{
    /// <summary>The enemy buff most rows carry, and the own-side buff.</summary>
    public const string EnemyBuff = "BingDong,Cold,30,30,0,0,2.5,0";
    /// <summary>
    /// The cells are buff kind, element, minimum and maximum, with the duration in seventh place:
    /// this one is DamageUp 5..5 for 10 s.
    /// </summary>
    public const string OwnBuff = "DamageUp,Damage,5,5,0,0,10,0";

    /// <summary>
    /// One finished row per skill id; Skill removes an older row of the same id before adding.
    /// </summary>
    private readonly List<string> _rows = [];
    /// <summary>
    /// Text keys to be loaded, starting with the taunts and firework names that belong to no skill
    /// row. Skill adds a "JNName_" key for each id, and repeats are allowed because Build removes
    /// them.
    /// </summary>
    private readonly List<string> _texts = ["Text_ChaoFeng_0", "Text_ChaoFeng_1", "Text_ChaoFeng_2", "Text_ChaoFeng_3", "Text_ChaoFeng_4",
        "ItemName_510000", "ItemName_510001", "ItemName_510002"];

    /// <summary>The rows of every listed id.</summary>
    public static SkillSheets Table() => new SkillSheets()
        .Skill(1, "AddFanWei=40..40", you: EnemyBuff)
        .Skill(3, "AddFanWei=41..41", you: "ChaoFeng,Damage,1,1,0,0,4,0")
        .Skill(4, "AddFanWei=42..42", my: OwnBuff)
        .Skill(6, "AddFanWei=43..43", you: EnemyBuff)
        .Skill(7, "AddFanWei=44..44", my: OwnBuff)
        .Skill(9, "AddFanWei=45..45;AddMagicDamage=5.7..9.9", you: EnemyBuff)
        .Skill(10, "AddFanWei=46..46", my: OwnBuff)
        .Skill(201, "AddDamage=5.5..5.5;TakeDamage=25..25;TakeAttackRating=20.5..20.5")
        .Skill(202, "", my: "AddChongFeng,Damage,1,1,0,0,2,0", you: "JiYun,Damage,1,1,0,0,1,0")
        .Skill(203, "TakeAttackRating=30.7..30.7")
        .Skill(204, "TakeDamage=50..50;TakeAttackRating=20.5..20.5", you: EnemyBuff)
        .Skill(205, "TakeAttackRating=30.5..30.5")
        .Skill(206, "TakeDamage=40..40;TakeAttackRating=25.5..25.5")
        .Skill(207, "", my: "BaTi,Damage,1,1,0,0,6,0")
        .Skill(208, "", my: OwnBuff)
        .Skill(209, "TakeDamage=30..30;TakeAttackRating=20.5..20.5;AddTime=2.5..2.5")
        .Skill(210, "TakeDamage=50..50;TakeAttackRating=30..30", my: OwnBuff)
        .Skill(708, "TakeDamage=30.5..30.5;TakeAttackRating=20.5..20.5")
        .Skill(701, "TakeDamage=20.5..20.5;TakeAttackRating=15.5..15.5")
        .Skill(704, "TakeDamage=40.5..40.5;TakeAttackRating=20.5..20.5;AddNaiJiuXiaoHao=2.5..2.5")
        .Skill(307, "AddFanWei=47..47", my: OwnBuff)
        .Skill(804, "AddFanWei=48..48", you: EnemyBuff)
        .Skill(601, "TakeWuLiZhuanHuan_M=50..50;AddDamage=3.5..3.5;TakeAttackRating=10.5..10.5")
        .Skill(602, "TakeWuLiZhuanHuan_F=51..51;AddFireDamage=3..6;TakeAttackRating=10.5..10.5")
        .Skill(603, "TakeWuLiZhuanHuan_C=52..52;AddColdDamage=4..7;AddColdTime=2..2;TakeAttackRating=10.5..10.5", you: EnemyBuff)
        .Skill(606, "AddColdDamage=5..8;AddDongJieTime=1.5..1.5;TakeAttackRating=15.5..15.5", you: EnemyBuff)
        .Skill(604, "AddShuLiang=3.4..3.4")
        .Skill(605, "AddFireDamage=5..10;TakeAttackRating=10.5..10.5")
        .Skill(610, "AddColdDamage=6..10;AddDongJieTime=1.5..1.5;TakeAttackRating=10.5..10.5", you: EnemyBuff)
        .Skill(607, "TakeDamage=20.5..20.5")
        .Skill(608, "TakeDamage=10.5..10.5;AddMuBiaoShu=3.5..3.5", my: "JiaTeLin,Damage,1,1,0,0,2,0")
        .Skill(609, "AddFireDamage=6..10;AddFireDamage_M=2..4;TakeAttackRating=10.5..10.5")
        .Skill(702, "AddLightingDamage=1..10;TakeAttackRating=15.5..15.5")
        .Skill(705, "TakeWuLiZhuanHuan_L=53..53;AddLightingDamage=2..20")
        .Skill(703, "AddPoisonDamage=10..12;AddTime=3..3", you: EnemyBuff)
        .Skill(707, "AddPoisonDamage=15..17;AddTime=4..4", you: EnemyBuff)
        .Skill(706, "AddLightingDamage=1..12;AddShuLiang=2.5..2.5")
        .Skill(709, "AddLightingDamage=1..15;AddMuBiaoShu=2.5..2.5")
        .Skill(807, "TakeHPMax=50..50;AddTime=20..20")
        .Skill(10002, "")
        .Skill(301, "AddFireDamage=10..20")
        .Skill(303, "AddFireDamage=11..21")
        .Skill(304, "AddFireDamage_M=2..4;AddTime=5..5", my: "AddHuoYanBu,Fire,1,1,0,0,5,0")
        .Skill(305, "AddFireDamage=12..22")
        .Skill(306, "AddFireDamage_M=3..6;AddTime=4..4;AddFanWei=3.7..3.7")
        .Skill(308, "AddFireDamage=20..30;AddFireDamage_M=3..5")
        .Skill(310, "TakeFireDamage=10..10")
        .Skill(401, "AddColdDamage=3..6", you: EnemyBuff)
        .Skill(402, "AddDongJieTime=1.5..1.5", my: "AddBingFengJia,Cold,1,1,0,0,60,0")
        .Skill(403, "AddColdDamage=4..8;AddColdTime=2..2;AddFanWei=60..60", you: EnemyBuff)
        .Skill(404, "AddColdDamage=6..10", you: EnemyBuff)
        .Skill(405, "AddColdDamage=4..8;AddDongJieTime=1.5..1.5", my: "AddSuiBingJia,Cold,1,1,0,0,60,0")
        .Skill(406, "AddColdDamage=10..16", you: EnemyBuff)
        .Skill(407, "AddColdDamage=12..20", you: EnemyBuff)
        .Skill(408, "AddColdDamage=6..10;AddDongJieTime=1.5..1.5", my: "AddFanSheJia,Cold,1,1,0,0,60,0")
        .Skill(501, "AddLightingDamage=1..12;AddShuLiang=1..1")
        .Skill(502, "AddFanWei=50..50", you: "JingDianLiChang,Lighting,1,1,0,0,0.1,0")
        .Skill(504, "AddLightingDamage=2..20;AddFanWei=60..60")
        .Skill(505, "AddLightingDamage=1..30")
        .Skill(506, "AddLightingDamage=2..26;AddMuBiaoShu=3.5..3.5")
        .Skill(507, "AddLightingDamage=5..30", you: EnemyBuff)
        .Skill(508, "AddLightingDamage=4..24", my: "DianFengBao,Lighting,1,1,0,0,20,0")
        .Skill(509, "", my: "NengLiangHuDun,Damage,30,30,0,0,60,0")
        .Skill(10000, "AddPoisonDamage=10..20;AddTime=3..3")
        .Skill(10003, "AddPoisonDamage=10..20;AddTime=3..3", you: EnemyBuff);

    /// <summary>
    /// A skill row: values "Kind=min..max;Kind=min..max" (each at level 1 without growth), the buffs it puts on
    /// its caster's side and on its targets (sheet cells), and the name its cast says.
    /// </summary>
    public SkillSheets Skill(int id, string values, string my = "", string you = "")
    {
        // Parallel lists: entry i of one belongs to entry i of the other, so both must grow
        // together.
        var kinds = new List<string>();
        var numbers = new List<string>();
        // An empty text gives no entries, which is how a row with buffs alone, such as 207, is
        // written.
        foreach (string value in values.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Each entry needs both "=" and ".."; without either, the indexing below throws.
            // Splitting on two dots leaves decimals whole: "5.7..9.9" gives 5.7 and 9.9.
            string[] pair = value.Split('=');
            string[] range = pair[1].Split("..");
            kinds.Add(pair[0] + ",Add");
            // "AddFireDamage=10..20" becomes the kind "AddFireDamage,Add" and the numbers
            // "10,20,0,0,0,0". The zeros keep the value free of growth, so the level 1 range is
            // exactly what the row says.
            numbers.Add($"{range[0]},{range[1]},0,0,0,0");
        }

        string cells = $"ID={id.ToString(CultureInfo.InvariantCulture)} LeiXing=1 LevelMax=20";
        // Without effects both columns are left out together, rather than written as empty cells.
        if (kinds.Count > 0)
        {
            cells += $" XiaoGuos={string.Join(";", kinds)} AddConust={string.Join(";", numbers)}";
        }

        // An empty buff text likewise omits its column.
        cells += (my.Length > 0 ? " AddBuffs_My=" + my : "") + (you.Length > 0 ? " AddBuffs_You=" + you : "");
        // The space after the id is part of the match, so replacing skill 30 would not also remove
        // "ID=301 ...".
        _rows.RemoveAll(r => r.StartsWith($"ID={id.ToString(CultureInfo.InvariantCulture)} ", StringComparison.Ordinal));
        _rows.Add(cells);
        // The cast says this key, and a replaced row adds it a second time.
        _texts.Add("JNName_" + id.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>
    /// Loads what has been added so far into a fresh source, so the same sheets can be built again
    /// after more Skill calls. A table that does not load throws here, before a test starts
    /// casting.
    /// </summary>
    public TableRuntime Build()
    {
        var source = new InlineSheetSource();
        // Six columns, the key and five languages; the row builder below repeats each key six
        // times to fill them.
        const string columns = "ID Chinese ChineseTraditional English Japanese Korean";
        // Each language column holds the key itself, so a spoken line can be compared with
        // "ItemName_510001" whatever the language. Distinct keeps a repeated key from giving two
        // rows with one ID.
        string[] Rows(IEnumerable<string> keys) => [.. keys.Distinct().Select(k => string.Join("\t", Enumerable.Repeat(k, 6)))];
        // Keys are divided by prefix: "JNName_" keys go to the skill text sheet, the rest to the
        // general text sheet.
        source.AddRows<LanguageData_TextData_Sheet>(columns, Rows(_texts.Where(k => !k.StartsWith("JNName_", StringComparison.Ordinal))));
        source.AddRows<LanguageData_JiNengTextData_Sheet>(columns, Rows(_texts.Where(k => k.StartsWith("JNName_", StringComparison.Ordinal))));
        source.AddPairs<JiNengData_JiNeng_Sheet>(_rows);
        return source.LoadOrThrow();
    }
}
