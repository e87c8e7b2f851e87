/*
 * Supplies an account name that a test can change between item rebuilds.
 */
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Fixtures;

internal sealed class TestAccount(string name) : IItemAccount
{
    public string Name { get; set; } = name;

    public string GetZhangHao() => Name;
}
