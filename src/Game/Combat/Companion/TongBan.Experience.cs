namespace Cindervale.Game.Combat;

// The companion's experience: its half of a kill, scaled by the level difference.
public partial class TongBan
{
    /// <summary>The level-up effect and its tip.</summary>
    public const string LevelUpEffect = "TX_ShengJi";

    /// <summary>
    /// The experience of a kill (the companion's half): within 5 levels unchanged, else times 0.8, 0.6, 0.3, 0.1
    /// for 6 to 9 levels apart and 0.05 beyond, in single precision and truncated; an amount below 1 gives
    /// nothing, not even the experience affix's bonus. Otherwise the model gains it with the bonus, the HUD
    /// shows it, a level-up shows its effect and tip, and the numbers are read again.
    /// </summary>
    public override void AddEXP(int level, long exp)
    {
        if (Model is not { } model)
        {
            return;
        }

        long bonus = model.GetMagic(AffixesLeiXing.AddEXP)?.AddConust ?? 0;
        int d = Math.Abs(level - model.Level);
        if (d > 5)
        {
            float factor = d switch
            {
                6 => 0.8f,
                7 => 0.6f,
                8 => 0.3f,
                9 => 0.1f,
                _ => 0.05f,
            };
            exp = (long)(exp * factor);
        }

        if (exp < 1)
        {
            return;
        }

        long total = exp + bonus;
        bool levelUp = model.AddEXPData(total);
        Game?.UI?.PlayerUI?.TiShiEXP_TongBan(total);
        if (levelUp)
        {
            if (TeXiaoFuJi is { } anchor)
            {
                Effects?.SetTeXiao(anchor.Position, anchor, LevelUpEffect, 360f, 0f);
            }

            if (Game is { } game)
            {
                game.Tips?.SetTiShi(game.Language.GetLanguageText("TS_TongBanLevelUP"));
            }
        }

        GetPlayerDate();
        TongBuHP();
    }
}
