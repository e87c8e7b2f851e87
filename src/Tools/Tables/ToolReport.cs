/*
 * Gathers notes and errors while a command runs; success is not stored but follows from the error
 * list, so a single Error call makes the command fail.
 */
namespace Cindervale.Tools.Tables;

/// <summary>The outcome of a tool command: the lines to print and whether it failed.</summary>
internal sealed class ToolReport
{
    private readonly List<string> _errors = new();
    private readonly List<string> _notes = new();

    public IReadOnlyList<string> Errors => _errors;
    public IReadOnlyList<string> Notes => _notes;
    public bool Failed => _errors.Count > 0;

    public void Error(string text) => _errors.Add(text);

    public void Note(string text) => _notes.Add(text);

    /// <summary>
    /// Prints all notes before the errors; two notes and one error return 1.
    /// </summary>
    public int Print(TextWriter output, TextWriter errors)
    {
        foreach (var n in _notes)
        {
            output.WriteLine(n);
        }

        foreach (var e in _errors)
        {
            errors.WriteLine(e);
        }

        return Failed ? 1 : 0;
    }
}
