/*
 * Supplies the numbers a GameMessage carries: a manager compares only the type with its own before
 * forwarding, so telling the commands apart is left to its receivers.
 */
namespace Cindervale.Game.Foundation;

/// <summary>The message types of the manager bus and the commands of each.</summary>
public static class GameMessageType
{
    public static readonly byte Type_Audio = 1;
    /// <summary>
    /// Also the type a manager listens to when it does not override SetMessageType.
    /// </summary>
    public static readonly byte Type_UI = 2;
    public static readonly byte Type_Player = 3;
    public static readonly byte Type_Quest = 4;

    /// <summary>
    /// Commands count up from their type times 100, so Type_Quest, 4, has 400 and 401.
    /// </summary>
    public static readonly int Audio_PlaySound = 100;
    public static readonly int Audio_PlayMusic = 101;
    public static readonly int Audio_StopMusic = 102;
    public static readonly int Audio_ChangeVolume = 103;

    public static readonly int UI_ShowPanel = 200;
    public static readonly int UI_AddScore = 201;
    public static readonly int UI_ShowShop = 202;
    public static readonly int UI_AddItem = 203;

    public static readonly int Player_Input = 300;
    public static readonly int Player_AddExp = 301;
    public static readonly int Player_AddAttribute = 302;

    public static readonly int Quest_AddQuest = 400;
    public static readonly int Quest_AddEnemy = 401;
}
