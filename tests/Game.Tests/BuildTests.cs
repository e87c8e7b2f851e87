/*
 * Proves that the game assembly loads under its expected name.
 */
namespace Cindervale.Game.Tests;

public class BuildTests
{
    [Fact]
    public void GameAssemblyLoads() => Assert.Equal("Cindervale.Game", System.Reflection.Assembly.Load("Cindervale.Game").GetName().Name);
}
