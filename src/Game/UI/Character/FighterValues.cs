using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The value texts both attribute pages draw from a fighter (the hero or the companion): experience, life,
/// damage of both hands, accuracy, defence, the six resistances against their maxima, and the lines of
/// the special values and affix effects.
/// </summary>
public static class FighterValues
{
    /// <summary>The colour of an affix effect line.</summary>
    public const string CiTiaoYanSe = "<color=#4169e0>";

    /// <summary>A label's text, ": ", the value and " / " its maximum.</summary>
    public static string OfMax(GameContext game, string key, long value, long max) =>
        game.Language.GetLanguageText(key) + ": " + NumberText.Of(value) + " / " + NumberText.Of(max);

    /// <summary>The damage line: the first hand's kind and range, then the second hand's range when it has damage.</summary>
    public static string Damage(GameContext game, PlayerShuXingClass fighter)
    {
        int kind = fighter.GetZhuangBei(ZhuangBeiBuWei.Shou_L) is { } left ? (int)left.DamageLeiXing : 1;
        string text = game.Language.GetLanguageText("Item_SX_Damage_" + NumberText.Of(kind)) + ": ";
        if (fighter.GetPlayDamage(false) is { } first)
        {
            text += NumberText.Of(first.Damage_Min) + " - " + NumberText.Of(first.Damage_Max);
        }

        if (fighter.GetPlayDamage(true) is { } second)
        {
            text += " , " + NumberText.Of(second.Damage_Min) + " ~ " + NumberText.Of(second.Damage_Max);
        }

        return text;
    }

    /// <summary>Draws the texts both pages share (experience, life, damage, accuracy, defence, resistances).</summary>
    public static void Draw(GameContext game, PlayerShuXingClass fighter, Text? exp, Text? hp, Text? damage, Text? ar, Text? def, Text?[] resistances)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(fighter);
        Set(exp, OfMax(game, "EXP", fighter.EXP, fighter.EXPMax));
        Set(hp, OfMax(game, "HP", fighter.HP, fighter.HPMax));
        Set(damage, Damage(game, fighter));
        Set(ar, game.Language.GetLanguageText("Accuracy") + ": " + NumberText.Of(fighter.GetPlayerAttackRating(false)));
        Set(def, game.Language.GetLanguageText("Defense") + ": " + NumberText.Of(fighter.Defence));
        (int value, int max)[] values =
        [
            (fighter.PlayerRes_Damage, fighter.PlayerRes_DamageMax), (fighter.PlayerRes_Magic, fighter.PlayerRes_MagicMax),
            (fighter.PlayerRes_Fire, fighter.PlayerRes_FireMax), (fighter.PlayerRes_Cold, fighter.PlayerRes_ColdMax),
            (fighter.PlayerRes_Lighting, fighter.PlayerRes_LightningMax), (fighter.PlayerRes_Poinson, fighter.PlayerRes_PoinsonMax),
        ];
        for (int i = 0; i < values.Length && i < resistances.Length; i++)
        {
            ResistanceColours.Set(resistances[i], i, NumberText.Of(values[i].value) + " / " + NumberText.Of(values[i].max), values[i].value > 0);
        }
    }

    /// <summary>
    /// The special-value and affix lines: the critical chance (no decimals), the pierce chance and the block,
    /// each only above 0, then one line per active affix effect in the affix colour.
    /// </summary>
    public static string[] CiTiao(GameContext game, PlayerShuXingClass fighter)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(fighter);
        string T(string key) => game.Language.GetLanguageText(key);
        var lines = new List<string>();
        float crit = fighter.GetBaoJiLv(false);
        if (crit > 0f)
        {
            lines.Add(T("BaoJi") + ": " + NumberText.Of(crit, "F0") + "%");
        }

        float pierce = fighter.GetGuanChuanLv();
        if (pierce > 0f)
        {
            lines.Add(T("GuanChuan") + ": " + NumberText.Of(pierce) + "%");
        }

        int block = fighter.PlayerBlock;
        if (block > 0)
        {
            lines.Add(T("Block") + ": " + NumberText.Of(block) + "%");
        }

        foreach (var (_, magic) in fighter.PlayerMagicDic)
        {
            lines.Add(CiTiaoYanSe + game.Affixes.GetAffNeiRong(magic) + "</color>");
        }

        return [.. lines];
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
