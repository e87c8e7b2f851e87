namespace Cindervale.Game.Online;

/// <summary>The version check's reply: the lowest app version allowed to play.</summary>
public class YanZhengClass
{
    /// <summary>Three numbers joined by ".".</summary>
    public string BanBenID = "";
}
