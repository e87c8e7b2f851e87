using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The text of one sheet file, decoded strictly. A file without a byte-order mark is UTF-8 (a UTF-8
/// mark is accepted and dropped); a UTF-16 or UTF-32 mark decodes that encoding, so such a file still
/// loads, and <see cref="IsUtf8"/> tells the strict check to refuse it. A byte that does not decode
/// is never replaced: <see cref="Invalid"/> names where it stands and the text is empty.
/// </summary>
internal sealed class SheetFileReader : StringReader
{
    private SheetFileReader(string text, string encodingName, SheetDecodeError? invalid)
        : base(text)
    {
        EncodingName = encodingName;
        Invalid = invalid;
    }

    /// <summary>The encoding the file was written in: "UTF-8", "UTF-16LE", "UTF-16BE", "UTF-32LE" or "UTF-32BE".</summary>
    public string EncodingName { get; }

    public bool IsUtf8 => EncodingName == Utf8Name;

    /// <summary>Where the first byte that does not decode stands; null when the whole file decodes.</summary>
    public SheetDecodeError? Invalid { get; }

    private const string Utf8Name = "UTF-8";

    public static SheetFileReader Decode(byte[] bytes)
    {
        var (encoding, name, mark) = Detect(bytes);
        var body = bytes.AsSpan(mark);
        if (encoding == null)
        {
            var chars = ArrayPool<char>.Shared.Rent(Math.Max(1, body.Length));
            try
            {
                var status = Utf8.ToUtf16(body, chars, out var read, out var written, replaceInvalidSequences: false);
                if (status == OperationStatus.Done)
                {
                    return new SheetFileReader(new string(chars, 0, written), name, null);
                }
                return Failed(name, new string(chars, 0, written), body[read]);
            }
            finally
            {
                ArrayPool<char>.Shared.Return(chars);
            }
        }
        try
        {
            return new SheetFileReader(encoding.GetString(body), name, null);
        }
        catch (DecoderFallbackException e)
        {
            // The exception stands just past the undecodable unit; decode what lies before it.
            var unknown = e.BytesUnknown?.Length ?? 0;
            var at = Math.Clamp(e.Index - unknown, 0, body.Length);
            var unit = name.StartsWith("UTF-32", StringComparison.Ordinal) ? 4 : 2;
            at -= at % unit;
            var before = encoding.GetString(body[..at]);
            return Failed(name, before, at < body.Length ? body[at] : (byte)0);
        }
    }

    private static SheetFileReader Failed(string name, string before, byte bad)
    {
        var line = 1;
        var lineStart = 0;
        for (var i = 0; i < before.Length; i++)
        {
            if (before[i] == '\n')
            {
                line++;
                lineStart = i + 1;
            }
        }
        var cell = 0;
        for (var i = lineStart; i < before.Length; i++)
        {
            if (before[i] == '\t')
            {
                cell++;
            }
        }
        var text = name == Utf8Name
            ? $"byte 0x{bad:X2} is not UTF-8; save the file as UTF-8 (text in another encoding, such as GBK or Latin-1, would read wrong)"
            : $"the file is {name} but holds data that is not {name} near byte 0x{bad:X2}; save the file as UTF-8";
        return new SheetFileReader("", name, new SheetDecodeError(line, cell, text));
    }

    // A mark of UTF-32 LE (FF FE 00 00) is tested before UTF-16 LE (FF FE), which it starts with.
    private static (Encoding? Encoding, string Name, int Mark) Detect(byte[] b)
    {
        if (b is [0xEF, 0xBB, 0xBF, ..])
        {
            return (null, Utf8Name, 3);
        }
        if (b is [0xFF, 0xFE, 0x00, 0x00, ..])
        {
            return (new UTF32Encoding(bigEndian: false, byteOrderMark: false, throwOnInvalidCharacters: true), "UTF-32LE", 4);
        }
        if (b is [0x00, 0x00, 0xFE, 0xFF, ..])
        {
            return (new UTF32Encoding(bigEndian: true, byteOrderMark: false, throwOnInvalidCharacters: true), "UTF-32BE", 4);
        }
        if (b is [0xFF, 0xFE, ..])
        {
            return (new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true), "UTF-16LE", 2);
        }
        if (b is [0xFE, 0xFF, ..])
        {
            return (new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true), "UTF-16BE", 2);
        }
        return (null, Utf8Name, 0);
    }
}
