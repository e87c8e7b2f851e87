namespace Cindervale.Game.Rules;

/// <summary>How an affix effect changes its value: the up-kind text of an effect ("Add", "Take", "Rem", "Rtake").</summary>
public enum AffUpLeiXing
{
    Add = 0,
    Take = 1,
    Rem = 2,
    Rtake = 3,
}
