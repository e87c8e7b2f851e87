namespace Cindervale.Game.GameWorld;

/// <summary>What the map check found: errors fail it, warnings are shown. Each line starts with the map file.</summary>
public sealed class MapLintReport
{
    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>The maps checked, by id.</summary>
    public List<string> Maps { get; } = [];

    public void Error(string message) => Errors.Add(message);

    public void Warning(string message) => Warnings.Add(message);

    /// <summary>Writes every line ("error: ...", "warning: ...") and a summary; returns the exit code (1 with errors).</summary>
    public int Print(TextWriter output, TextWriter errors)
    {
        foreach (var e in Errors)
        {
            errors.WriteLine("error: " + e);
        }

        foreach (var w in Warnings)
        {
            output.WriteLine("warning: " + w);
        }

        output.WriteLine($"{Maps.Count} maps checked: {Errors.Count} errors, {Warnings.Count} warnings");
        return Errors.Count > 0 ? 1 : 0;
    }
}
