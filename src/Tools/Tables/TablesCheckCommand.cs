namespace Cindervale.Tools.Tables;

/// <summary>`tables check`: the strict check over a content folder.</summary>
internal static class TablesCheckCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        errors.WriteLine("not ready");
        return 1;
    }
}
