namespace Cindervale.Game.Foundation;

/// <summary>A set-unlock affix: the affix and how many worn set pieces unlock it.</summary>
public class JieSuoAffixeData
{
    public int TJ;
    public AffixeData? Aff;
}
