namespace Cindervale.Game.Rules;

/// <summary>The account that is logged in; bound items are usable only by the accounts they name.</summary>
public interface IItemAccount
{
    /// <summary>The current account name, empty before login.</summary>
    string GetZhangHao();
}
