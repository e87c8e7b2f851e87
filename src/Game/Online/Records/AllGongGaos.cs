namespace Cindervale.Game.Online;

/// <summary>The announcement list the game server sends, encrypted.</summary>
public class AllGongGaos
{
    public List<GongGaoClass>? GongGaos;
}
