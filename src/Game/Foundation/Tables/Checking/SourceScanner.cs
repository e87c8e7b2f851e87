using System.Text;

namespace Cindervale.Game.Foundation;

/// <summary>
/// A small C# lexer for the text-key check: skips comments and character literals, reads regular,
/// verbatim, interpolated and raw strings, and records for each string the method call around it,
/// the operators next to it and a <c>[TextKey]</c> declaration it belongs to. It also collects the
/// methods that take a <c>[TextKey]</c> parameter, which then count as lookups.
/// </summary>
public sealed class SourceScanner
{
    private readonly List<SourceLiteral> _literals = new();
    private readonly Dictionary<string, TextSheet> _keyMethods = new(StringComparer.Ordinal);
    private readonly List<string> _unreadable = new();

    public IReadOnlyList<SourceLiteral> Literals => _literals;

    /// <summary>Methods with a <c>[TextKey]</c> parameter, with the sheet they look in.</summary>
    public IReadOnlyDictionary<string, TextSheet> KeyMethods => _keyMethods;

    /// <summary>Files and folders the scan could not read, each with the reason; their keys are unchecked.</summary>
    public IReadOnlyList<string> Unreadable => _unreadable;

    /// <summary>
    /// Scans every .cs file under the folder (build output excluded). A file or folder that cannot be
    /// read (a name that is not valid UTF-8, missing rights) is listed in <see cref="Unreadable"/> and
    /// the scan goes on.
    /// </summary>
    public static SourceScanner ScanFolder(string folder)
    {
        var scanner = new SourceScanner();
        scanner.ScanTree(folder, new DirectoryInfo(folder));
        return scanner;
    }

    private void ScanTree(string root, DirectoryInfo directory)
    {
        FileSystemInfo[] entries;
        try
        {
            entries = directory.GetFileSystemInfos();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unreadable.Add(Describe(root, directory, e.Message));
            return;
        }
        Array.Sort(entries, (a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var entry in entries)
        {
            if (entry is DirectoryInfo folder)
            {
                if (folder.Name is "bin" or "obj")
                {
                    continue;
                }
                // The listing tells a folder from a file, but a folder whose name is not UTF-8 cannot be listed in turn.
                if (!folder.Exists)
                {
                    _unreadable.Add(Describe(root, folder, "it cannot be opened"));
                    continue;
                }
                ScanTree(root, folder);
            }
            else if (entry.Name.EndsWith(".cs", StringComparison.Ordinal))
            {
                try
                {
                    Scan(File.ReadAllText(entry.FullName), System.IO.Path.GetRelativePath(root, entry.FullName));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    _unreadable.Add(Describe(root, entry, e.Message));
                }
            }
        }
    }

    // The runtime shows a byte that is not UTF-8 in a name as U+FFFD, and such a name then opens nothing.
    private static string Describe(string root, FileSystemInfo entry, string reason)
    {
        var shown = System.IO.Path.GetRelativePath(root, entry.FullName);
        var kind = entry is DirectoryInfo ? "folder" : "file";
        return shown.Contains('\uFFFD')
            ? $"{kind} '{shown.Replace('\uFFFD', '?')}' cannot be read: its name is not valid UTF-8"
            : $"{kind} '{shown}' cannot be read: {reason}";
    }

    public void Scan(string code, string file)
    {
        new Lexer(this, code, file).Run();
    }

    private sealed class Lexer(SourceScanner owner, string code, string file)
    {
        private readonly Stack<string?> _parens = new();
        private int _pos;
        private int _line = 1;
        private string? _lastIdentifier;
        private char _lastSymbol;           // the last significant punctuation, '\0' after an identifier or literal
        private readonly Stack<bool> _brackets = new(); // true: an attribute list, false: an index or collection
        private string? _attribute;         // the attribute name being read inside [...]
        private TextSheet? _pendingKey;     // a [TextKey] seen, waiting for its declaration to end
        private int _pendingDepth;
        private string? _keyParamMethod;    // the method whose parameter carries that [TextKey]
        private SourceLiteral? _open;       // the last literal, until we know whether a '+' follows

        public void Run()
        {
            while (_pos < code.Length)
            {
                var c = code[_pos];
                if (c == '\n') { _line++; _pos++; continue; }
                if (char.IsWhiteSpace(c)) { _pos++; continue; }
                if (c == '/' && Peek(1) == '/') { SkipTo('\n'); continue; }
                if (c == '/' && Peek(1) == '*') { SkipBlockComment(); continue; }
                if (c == '\'') { SkipCharLiteral(); Mark(); continue; }
                if (c == '"' || (c is '@' or '$' && IsStringStart())) { ReadString(); continue; }
                if (char.IsLetter(c) || c == '_') { ReadIdentifier(); continue; }
                Symbol(c);
                _pos++;
            }
            Close(false);
        }

        private char Peek(int ahead) => _pos + ahead < code.Length ? code[_pos + ahead] : '\0';

        private bool IsStringStart()
        {
            var i = _pos;
            while (i < code.Length && code[i] is '@' or '$')
            {
                i++;
            }

            return i < code.Length && code[i] == '"' && i - _pos <= 3;
        }

        private void SkipTo(char end)
        {
            while (_pos < code.Length && code[_pos] != end)
            {
                _pos++;
            }
        }

        private void SkipBlockComment()
        {
            _pos += 2;
            while (_pos < code.Length && !(code[_pos] == '*' && Peek(1) == '/'))
            {
                if (code[_pos] == '\n')
                {
                    _line++;
                }

                _pos++;
            }
            _pos += 2;
        }

        private void SkipCharLiteral()
        {
            _pos++;
            while (_pos < code.Length && code[_pos] != '\'')
            {
                if (code[_pos] == '\\')
                {
                    _pos++;
                }

                _pos++;
            }
            _pos++;
        }

        private bool InAttribute => _brackets.Count > 0 && _brackets.Peek();

        private void ReadIdentifier()
        {
            var start = _pos;
            while (_pos < code.Length && (char.IsLetterOrDigit(code[_pos]) || code[_pos] == '_'))
            {
                _pos++;
            }

            var word = code.Substring(start, _pos - start);
            Close(false);
            if (InAttribute && _attribute == null)
            {
                _attribute = word;
                if (word is "TextKey" or "TextKeyAttribute")
                {
                    _pendingKey = TextSheet.TextData;
                    _pendingDepth = _parens.Count;
                    // On a parameter, the attribute makes the enclosing method a lookup.
                    _keyParamMethod = _parens.Count > 0 ? _parens.Peek() : null;
                    if (_keyParamMethod != null)
                    {
                        owner._keyMethods[_keyParamMethod] = TextSheet.TextData;
                    }
                }
            }
            else if (InAttribute && _attribute is "TextKey" or "TextKeyAttribute" && _lastSymbol == '.'
                && Enum.TryParse<TextSheet>(word, out var sheet))
            {
                _pendingKey = sheet;
                if (_keyParamMethod != null)
                {
                    owner._keyMethods[_keyParamMethod] = sheet;
                }
            }
            _lastIdentifier = word;
            _lastSymbol = '\0';
        }

        private void Symbol(char c)
        {
            Close(c == '+');
            switch (c)
            {
                case '(':
                    _parens.Push(_lastSymbol == '\0' ? _lastIdentifier : null);
                    break;
                case ')':
                    if (_parens.Count > 0)
                    {
                        _parens.Pop();
                    }

                    if (_pendingKey != null && _parens.Count < _pendingDepth)
                    {
                        _pendingKey = null;
                    }

                    break;
                case '[':
                    // An attribute list starts a declaration; any other bracket indexes or collects.
                    _brackets.Push(_lastSymbol is ';' or '{' or '}' or ']' or '(' or ',' || (_lastSymbol == '\0' && _lastIdentifier == null));
                    _attribute = null;
                    break;
                case ']':
                    if (_brackets.Count > 0)
                    {
                        _brackets.Pop();
                    }

                    break;
                case ',' when InAttribute:
                    _attribute = null;
                    break;
                case ';':
                    _pendingKey = null;
                    break;
                case ',' when _pendingKey != null && _parens.Count == _pendingDepth && _pendingDepth > 0 && _brackets.Count == 0:
                    _pendingKey = null; // the next parameter
                    break;
            }
            _lastSymbol = c;
        }

        private void Mark()
        {
            Close(false);
            _lastSymbol = '\0';
            _lastIdentifier = null;
        }

        private void Close(bool plusFollows)
        {
            if (_open == null)
            {
                return;
            }

            owner._literals.Add(plusFollows ? _open with { StartsComposition = true } : _open);
            _open = null;
        }

        private void ReadString()
        {
            Close(false);
            var startLine = _line;
            var afterPlus = _lastSymbol == '+';
            var verbatim = false;
            var interpolated = false;
            while (code[_pos] is '@' or '$')
            {
                verbatim |= code[_pos] == '@';
                interpolated |= code[_pos] == '$';
                _pos++;
            }
            string text;
            var hole = false;
            if (Peek(0) == '"' && Peek(1) == '"' && Peek(2) == '"')
            {
                text = ReadRaw();
            }
            else
            {
                (text, hole) = ReadQuoted(verbatim, interpolated);
            }
            var call = _parens.Count > 0 ? _parens.Peek() : null;
            var key = InAttribute ? null : _pendingKey;
            _open = new SourceLiteral(text, hole, afterPlus, call, key, file, startLine);
            if (hole)
            {
                Close(false);
            }
            _lastSymbol = '\0';
            _lastIdentifier = null;
        }

        private string ReadRaw()
        {
            var quotes = 0;
            while (Peek(0) == '"') { quotes++; _pos++; }
            var start = _pos;
            var run = new string('"', quotes);
            var end = code.IndexOf(run, _pos, StringComparison.Ordinal);
            end = end < 0 ? code.Length : end;
            var text = code.Substring(start, end - start);
            _line += text.Count(ch => ch == '\n');
            _pos = Math.Min(code.Length, end + quotes);
            return text;
        }

        // Reads a quoted string; for an interpolated one the text stops at the first hole.
        private (string Text, bool Hole) ReadQuoted(bool verbatim, bool interpolated)
        {
            _pos++; // opening quote
            var sb = new StringBuilder();
            var hole = false;
            var depth = 0;
            while (_pos < code.Length)
            {
                var c = code[_pos];
                if (c == '\n')
                {
                    _line++;
                }

                if (depth > 0)
                {
                    if (c == '{')
                    {
                        depth++;
                    }
                    else if (c == '}')
                    {
                        depth--;
                    }
                    else if (c == '"') { SkipNestedString(); continue; }
                    _pos++;
                    continue;
                }
                if (interpolated && c == '{')
                {
                    if (Peek(1) == '{') { if (!hole) { sb.Append('{'); } _pos += 2; continue; }
                    hole = true;
                    depth = 1;
                    _pos++;
                    continue;
                }
                if (interpolated && c == '}' && Peek(1) == '}') { if (!hole) { sb.Append('}'); } _pos += 2; continue; }
                if (verbatim && c == '"')
                {
                    if (Peek(1) == '"') { if (!hole) { sb.Append('"'); } _pos += 2; continue; }
                    _pos++;
                    break;
                }
                if (!verbatim && c == '\\')
                {
                    var next = Peek(1);
                    if (!hole)
                    {
                        sb.Append(next switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => next });
                    }

                    _pos += 2;
                    continue;
                }
                if (!verbatim && c == '"')
                {
                    _pos++;
                    break;
                }
                if (!hole)
                {
                    sb.Append(c);
                }

                _pos++;
            }
            return (sb.ToString(), hole);
        }

        private void SkipNestedString()
        {
            _pos++;
            while (_pos < code.Length && code[_pos] != '"')
            {
                if (code[_pos] == '\\')
                {
                    _pos++;
                }

                _pos++;
            }
            _pos++;
        }
    }
}
