namespace Cindervale.Game.Rules;

/// <summary>The socket kind of an item: which of a gem's four socket affixes applies.</summary>
public enum ZhuangBeiLeiXing
{
    WuQi = 0,
    DunPai = 1,
    TouKui = 2,
    YiFu = 3,
}
