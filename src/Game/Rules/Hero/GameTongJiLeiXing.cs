namespace Cindervale.Game.Rules;

/// <summary>The kinds of account-wide counter.</summary>
public enum GameTongJiLeiXing
{
    /// <summary>Adverts watched.</summary>
    KanGuangGao = 0,
    /// <summary>Monster cards collected.</summary>
    ShouJiKaPian = 3,
}
