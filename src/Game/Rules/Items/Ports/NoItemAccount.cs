namespace Cindervale.Game.Rules;

/// <summary>No account is logged in: the account name is empty.</summary>
public sealed class NoItemAccount : IItemAccount
{
    public string GetZhangHao() => "";
}
