namespace Cindervale.Game.Foundation;

/// <summary>The states of every creature kind, one id space for all; stored as a 32-bit integer.</summary>
public enum PlayerState
{
    idle = 0,
    run = 1,
    attack = 2,
    yinChang = 3,
    jiangChi_Hit = 4,
    jiangChi_Block = 5,
    jiangChi_DuoBi = 6,
    zhuiJi = 7,
    fanHui = 8,
    xunLu = 9,
    zhaoGuai = 10,
    caiJi = 11,
    shiQu = 12,
    genSui = 13,
    siWangGenSui = 14,
    skill = 15,
    death = 16,
    taoPao = 17,
    jiTui = 18,
    jiYun = 19,
    beiChaoFeng = 20,
    noMove = 21,
    chongFeng = 22,
    qianJin = 23,
}
