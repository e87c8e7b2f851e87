namespace Cindervale.Game.Rules;

// What the HUD asks of the hero's and the companion's fighter: casting a carried skill, what the automatic
// strategies judge by, switching the attack target and the auto-battle switch. Each has a do-nothing answer,
// so a body that does not fight (the stand-in, a test's recording body) refuses every cast and never fights.
public partial interface IFighterBody
{
    /// <summary>Asks the fighter to cast a carried skill (true for the hero's own tap or strategy); true when it accepted.</summary>
    bool SetShiFangJiNeng(JiNengClass skill, bool flag) => false;

    /// <summary>How many foes stand in the fighter's attack range.</summary>
    int GetGongJiDuiXiangs() => 0;

    /// <summary>True while the fighter has detected a foe.</summary>
    bool HasJianCeDuiXiang => false;

    /// <summary>The rarity of the fighter's attack target, or none without one.</summary>
    ShengWuXiYouDu? GongJiMuBiaoXiYouDu => null;

    /// <summary>Moves the fighter's attack target to the next foe in range.</summary>
    void QieHuanGongJiMuBiao()
    {
    }

    /// <summary>Toggles the hero's auto-battle and answers the new state; a body that cannot fight stays off.</summary>
    bool SetGuaJi() => false;
}
