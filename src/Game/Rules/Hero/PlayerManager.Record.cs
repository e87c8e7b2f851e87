namespace Cindervale.Game.Rules;

// The hero's side of the attribute model read from the character record: level and experience, life and
// mana, attribute points, gold, counters and the play time.
public sealed partial class PlayerManager
{
    /// <summary>The highest level: no experience is gained at it.</summary>
    public const int LevelMax = 25;

    /// <summary>The most gold a purse holds.</summary>
    public const int JinBiMax = 1_000_000;

    /// <summary>The attribute codes the attribute panel spends points with.</summary>
    public const int StrCode = 101, DexCode = 212, VitCode = 232, EneCode = 323;

    public override string Name => PlayerDate?.Nam ?? "";

    public override ZhiYe ZhiYe => (ZhiYe)(PlayerDate?.ZYID ?? (int)ZhiYe.ZhanShi);

    public override int Level => PlayerDate?.PLV ?? 1;

    public override long EXP => PlayerDate?.PEXP ?? 0;

    public override long HP => PlayerDate?.PHP ?? 0;

    public override long MP => PlayerDate?.PMP ?? 0;

    public int PlayerJinBi => PlayerDate?.JB ?? 0;

    public string PlayerMapZuoBiao => PlayerDate?.ZBiaoStr ?? "";

    public int PlayerMapZuoBiaoID => PlayerDate?.ZBiao ?? 0;

    /// <summary>The camp map last visited, "Map0" when none.</summary>
    public string GetYingDi() => string.IsNullOrEmpty(PlayerDate?.YDMap) ? "Map0" : PlayerDate.YDMap;

    /// <summary>
    /// The experience the current level needs. A level without a row stops levelling: nothing can reach
    /// the maximum.
    /// </summary>
    public override long EXPMax => Rules.Tables.GetRow<LevelUpNeedEXP>(Level)?.NeedEXP ?? long.MaxValue;

    public override int Str_JiChu => (playerEData?.Strength ?? 0) + (PlayerDate?.STR ?? 0);

    public override int Dex_JiChu => (playerEData?.Dexterity ?? 0) + (PlayerDate?.DEX ?? 0);

    public override int Vit_JiChu => (playerEData?.Vitality ?? 0) + (PlayerDate?.VIT ?? 0);

    public override int Ene_JiChu => (playerEData?.Energy ?? 0) + (PlayerDate?.ENE ?? 0);

    public override int Def_JiChu => playerEData?.Defense ?? 0;

    /// <summary>The hired companion's record, or none (no record, or one of level 0).</summary>
    public TongBanDate? TongBanShuJu => PlayerDate?.TB is { LV: > 0 } companion ? companion : null;

    public override void AddHPData(long amount)
    {
        if (PlayerDate != null)
        {
            PlayerDate.PHP = Math.Min(SaturatingAdd(PlayerDate.PHP, amount), HPMax);
        }
    }

    public override void RemoveHPData(long amount)
    {
        if (PlayerDate != null)
        {
            PlayerDate.PHP = Math.Max(PlayerDate.PHP - amount, 0);
        }
    }

    public override void AddMPData(long amount)
    {
        if (PlayerDate != null)
        {
            PlayerDate.PMP = Math.Min(SaturatingAdd(PlayerDate.PMP, amount), MPMax);
        }
    }

    /// <summary>Spends mana only when enough is there; otherwise nothing changes.</summary>
    public override void RemoveMPData(long amount)
    {
        if (PlayerDate != null && PlayerDate.PMP >= amount)
        {
            PlayerDate.PMP -= amount;
        }
    }

    public override bool IsNeedHeHong => (float)HP / HPMax < _sheZhi.HeHongFloat;

    public override bool IsNeedHeLan => (float)MP / MPMax < _sheZhi.HeLanFloat;

    /// <summary>The refill on revival: full life and mana.</summary>
    public override void FuHuoData()
    {
        if (PlayerDate == null)
        {
            return;
        }

        PlayerDate.PHP = HPMax;
        PlayerDate.PMP = MPMax;
    }

    /// <summary>
    /// Adds experience; at most one level is gained per call and what is left over stays for the next
    /// gain. Reaching the last level empties the experience. A level-up fills life and mana and rebuilds
    /// the totals first, since items that asked for the new level may have become usable.
    /// </summary>
    public override bool AddEXPData(long amount)
    {
        if (PlayerDate == null || PlayerDate.PLV >= LevelMax)
        {
            return false;
        }

        PlayerDate.PEXP = SaturatingAdd(PlayerDate.PEXP, amount);
        var row = Rules.Tables.GetRow<LevelUpNeedEXP>(PlayerDate.PLV);
        if (row == null || PlayerDate.PEXP < row.NeedEXP)
        {
            return false;
        }

        long need = row.NeedEXP;
        PlayerDate.PEXP = PlayerDate.PLV == LevelMax - 1 ? 0 : PlayerDate.PEXP - need;
        PlayerDate.PLV += 1;
        SetLevel(PlayerDate.PLV);
        return true;
    }

    /// <summary>A test control: level 99 with full life and mana.</summary>
    public void Level99()
    {
        if (PlayerDate != null)
        {
            SetLevel(99);
        }
    }

    /// <summary>
    /// The power rating: for each hand with a damage range, its average damage per second of interval plus
    /// its attack rating; the hands' values averaged.
    /// </summary>
    public long ZL()
    {
        long sum = 0;
        int hands = 0;
        foreach (bool second in (ReadOnlySpan<bool>)[false, true])
        {
            var damage = GetPlayDamage(second);
            if (damage == null)
            {
                continue;
            }

            hands++;
            long average = (damage.Damage_Min + damage.Damage_Max) / 2;
            float interval = GetDamageSpeed(second);
            // Taken exactly, like the other combat values: 150 every 0.6 s is 250 a second.
            decimal perSecond = interval == 0f ? 0m : average / (decimal)interval;
            sum += (long)(perSecond + GetPlayerAttackRating(second));
        }

        return hands == 0 ? 0 : sum / hands;
    }

    /// <summary>
    /// Free attribute points: none at level 1, then five a level beyond the first plus the extra points,
    /// less what was spent. Worked in 64 bits with every stored count below 0 taken as 0 and the answer
    /// kept between 0 and the largest int, so an edited record (a vitality of -1,000,000) hands out nothing.
    /// </summary>
    public int ShengYuDian()
    {
        var record = PlayerDate;
        if (record == null || record.PLV <= 1)
        {
            return 0;
        }

        long free = 5L * record.PLV + Math.Max(0, record.EWDS) - 5
            - Math.Max(0, record.STR) - Math.Max(0, record.DEX) - Math.Max(0, record.VIT) - Math.Max(0, record.ENE);
        return Amounts.ToInt(free);
    }

    /// <summary>
    /// Spends free points on the attribute of a code (101 strength, 212 dexterity, 232 vitality, 323
    /// energy); any other code spends nothing but still recomputes. Too few free points, or a negative
    /// count, change nothing.
    /// </summary>
    public void AddShuXingDian(int code, int count)
    {
        var record = PlayerDate;
        if (record == null || count < 0 || ShengYuDian() < count)
        {
            return;
        }

        bool spent = code switch
        {
            StrCode => Spend(ref record.STR, count),
            DexCode => Spend(ref record.DEX, count),
            VitCode => Spend(ref record.VIT, count),
            EneCode => Spend(ref record.ENE, count),
            _ => true,
        };
        if (spent)
        {
            Mark(ModelChange.Totals | ModelChange.Numbers);
        }
    }

    /// <summary>
    /// Adds points to a spent count. A count below 0 (an edited record) counts as none and is set right
    /// here; a sum past the largest int is refused rather than wrapped.
    /// </summary>
    private static bool Spend(ref int spent, int count)
    {
        long next = (long)Math.Max(0, spent) + count;
        if (next > int.MaxValue)
        {
            return false;
        }

        spent = (int)next;
        return true;
    }

    /// <summary>Takes back every spent attribute point; always true.</summary>
    public bool ChongZhiDianShu()
    {
        if (PlayerDate != null)
        {
            PlayerDate.STR = 0;
            PlayerDate.DEX = 0;
            PlayerDate.VIT = 0;
            PlayerDate.ENE = 0;
        }

        Mark(ModelChange.Totals | ModelChange.Numbers);
        return true;
    }

    /// <summary>
    /// Adds gold up to the purse's maximum, worked in 64 bits so it never wraps; the gold counter counts
    /// the whole amount. A negative amount is refused.
    /// </summary>
    public void AddJinBi(int count)
    {
        if (PlayerDate == null || count < 0)
        {
            return;
        }

        PlayerDate.JB = (int)Math.Min((long)PlayerDate.JB + count, JinBiMax);
        AddTongJi_P(PlayerTongJiLeiXing.GetJinBi, count);
    }

    /// <summary>Takes gold, never below 0; a negative amount is refused.</summary>
    public void RemoveJinBi(int count)
    {
        if (PlayerDate == null || count < 0)
        {
            return;
        }

        PlayerDate.JB = (int)Math.Max((long)PlayerDate.JB - count, 0);
    }

    /// <summary>A per-character counter, 0 when absent.</summary>
    public long GetTongJi_P(PlayerTongJiLeiXing kind) => _playerTongJiDic.GetValueOrDefault(kind);

    /// <summary>An account-wide counter, 0 when absent.</summary>
    public long GetTongJi_G(GameTongJiLeiXing kind) => _gameTongJiDic.GetValueOrDefault(kind);

    /// <summary>
    /// Adds to a per-character counter and rewrites the character's counter list (saved with the next
    /// save); the daily reset counts here too.
    /// </summary>
    public void AddTongJi_P(PlayerTongJiLeiXing kind, long count)
    {
        _playerTongJiDic[kind] = SaturatingAdd(_playerTongJiDic.GetValueOrDefault(kind), count);
        if (PlayerDate != null)
        {
            PlayerDate.PTJs = ToRecords(_playerTongJiDic);
        }
    }

    /// <summary>Adds to an account-wide counter and rewrites the account's counter list (saved with the next save).</summary>
    public void AddTongJi_G(GameTongJiLeiXing kind, long count)
    {
        _gameTongJiDic[kind] = SaturatingAdd(_gameTongJiDic.GetValueOrDefault(kind), count);
        if (GameDate != null)
        {
            GameDate.GTJs = ToRecords(_gameTongJiDic);
        }
    }

    /// <summary>The play time as the clock writes durations, or "断网！" while the clock knows no time.</summary>
    public string GetPlayerGameTime() =>
        Rules.Clock.Time == -1 ? "断网！" : Rules.Clock.JiSuanTime(GetTongJi_P(PlayerTongJiLeiXing.PTime));

    private void SetLevel(int level)
    {
        PlayerDate!.PLV = level;
        if (Data.GetPlayerData() is { } slot)
        {
            slot.PLV = level;
        }

        ChongJianZongZhi();
        PlayerDate.PHP = HPMax;
        PlayerDate.PMP = MPMax;
    }

    private static TongJiDate[]? ToRecords<TKind>(OrderedDictionary<TKind, long> counters) where TKind : struct, Enum
    {
        if (counters.Count == 0)
        {
            return null;
        }

        var records = new TongJiDate[counters.Count];
        int i = 0;
        foreach (var (kind, count) in counters)
        {
            records[i++] = new TongJiDate { ID = Convert.ToInt32(kind, System.Globalization.CultureInfo.InvariantCulture), C = count };
        }

        return records;
    }
}
