namespace Cindervale.Game.Foundation;

/// <summary>The whole save of one account: the account record, the five shared chests and every character.</summary>
public class GameManagerDate
{
    public GameDate? Game;
    public CangKu? CangKu01;
    public CangKu? CangKu02;
    public CangKu? CangKu03;
    public CangKu? CangKu04;
    public CangKu? CangKu05;
    /// <summary>Every character of the account in slot order; no value when the account has none.</summary>
    public PlayerDate[]? Players;
}
