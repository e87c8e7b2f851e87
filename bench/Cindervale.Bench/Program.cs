namespace Cindervale.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("no benchmarks are registered yet");
        return args.Length == 0 ? 0 : 1;
    }
}
