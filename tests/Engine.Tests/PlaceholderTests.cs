/*
 * Loads the engine assembly by name, failing if it is missing.
 */
namespace Cindervale.Engine.Tests;

public class BuildTests
{
    [Fact]
    public void EngineAssemblyLoads() => Assert.Equal("Cindervale.Engine", System.Reflection.Assembly.Load("Cindervale.Engine").GetName().Name);
}
