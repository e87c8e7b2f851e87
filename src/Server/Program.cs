/*
 * Passes the arguments and console streams on; the result becomes the exit code.
 */
using Cindervale.Server.Hosting;

namespace Cindervale.Server;

public static class Program
{
    public static int Main(string[] args) => ServerCommandLine.Run(args, Console.Out, Console.Error);
}
