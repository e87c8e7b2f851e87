namespace Cindervale.Game.Combat;

// Experience from kills, shared with a fighting companion and scaled by the level difference.
public partial class Player
{
    /// <summary>The effect and tip of a level-up.</summary>
    public const string LevelUpEffect = "TX_ShengJi";
    public const string LevelUpTip = "TS_LevelUP";

    /// <summary>The share of experience kept at a level difference (5 or less keeps it all; 10 and more 5 %).</summary>
    public static float LevelFactor(int difference) => Math.Abs(difference) switch
    {
        <= 5 => 1f,
        6 => 0.8f,
        7 => 0.6f,
        8 => 0.3f,
        9 => 0.1f,
        _ => 0.05f,
    };

    /// <summary>
    /// The experience of a killed monster of that level: halved with a hired, fighting, living companion (the
    /// other half is the companion's); then scaled by the level difference; below 1 nothing (not even the
    /// <c>AddEXP</c> affix's bonus). Otherwise the gain plus the bonus goes to the model with the HUD's pop-up;
    /// a level-up shows its effect and tip and refreshes every NPC's quest marker; then the numbers, bars,
    /// level and experience are pushed.
    /// </summary>
    public override void AddEXP(int level, long exp)
    {
        if (Game is not { } game)
        {
            return;
        }

        if (CompanionFights(game))
        {
            exp /= 2;
            tongBanDuiXiang?.AddEXP(level, exp);
        }

        int bonus = GetMagic(AffixesLeiXing.AddEXP)?.AddConust ?? 0;
        int difference = level - this.level;
        if (Math.Abs(difference) > 5)
        {
            exp = (long)(exp * LevelFactor(difference));
        }

        if (exp < 1)
        {
            return;
        }

        long gain = exp + bonus;
        bool levelUp = game.Player.AddEXPData(gain);
        Hud?.TiShiEXP(gain);
        if (levelUp)
        {
            PlayOnAnchor(LevelUpEffect, 360f);
            game.Tips?.SetTiShi(LanguageText(LevelUpTip));
            game.Registered<ChangJingManager>()?.GengXinNPCZhuangTai();
        }

        GetPlayerDate();
        TongBuHP();
        TongBuMP();
        TongBuLevel();
        TongBuEXP();
    }

    /// <summary>A hired companion of level 1 or more that is set to fight and is alive.</summary>
    private bool CompanionFights(GameContext game) =>
        game.Player.TongBanShuJu is { LV: >= 1 } && game.Player.TongBanCanZhan && tongBanDuiXiang is { isDead: false };
}
