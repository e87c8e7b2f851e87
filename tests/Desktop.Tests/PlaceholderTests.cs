/*
 * Checks that the desktop entry point returns exit code 0 when run without arguments.
 */
namespace Cindervale.Desktop.Tests;

public class BuildTests
{
    [Fact]
    public void HostExitsCleanlyWithNoArguments() => Assert.Equal(0, Cindervale.Desktop.Program.Main([]));
}
