namespace Cindervale.Game.Rules;

/// <summary>A quest's kind: what its targets count.</summary>
public enum QuestEnum
{
    JiSha = 0,
    CaiJi = 1,
    BaiFang = 2,
    HuSong = 3,
}
