namespace Cindervale.Game.Rules;

/// <summary>The kinds of gathering node.</summary>
public enum CaiJiLeiXing
{
    KuangShi = 0,
    YaoCao = 1,
    DiaoYu = 2,
}
