using System.Globalization;
using System.Text;

namespace Cindervale.Engine;

/// <summary>
/// The determinism hash of a world: FNV-1a 64 over every record folded in (fixed steps, frames, delayed
/// calls that fire, routine resumptions, random draws, and whatever game code adds). Two runs with one seed
/// and one script give one hash; <see cref="Tail"/> shows the last records when they differ.
/// </summary>
public sealed class Trace
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;
    private const int TailCapacity = 256;

    private readonly Record[] _tail = new Record[TailCapacity];
    private int _next;

    public ulong Hash { get; private set; } = OffsetBasis;

    /// <summary>Records folded in so far.</summary>
    public long Count { get; private set; }

    /// <summary>Folds a record of a kind and up to three integers (ids, indices, float bits).</summary>
    public void Add(string kind, long a = 0, long b = 0, long c = 0) => Fold(new Record(kind, a, b, c, null, false));

    /// <summary>Folds a record of a kind, an integer and a text (a method name, say).</summary>
    public void Add(string kind, long a, string text) => Fold(new Record(kind, a, 0, 0, text, false));

    /// <summary>Folds a float by its exact bits.</summary>
    public void Add(string kind, float value) =>
        Fold(new Record(kind, BitConverter.SingleToInt32Bits(value), 0, 0, null, true));

    /// <summary>The last records (at most 256), oldest first, one per line.</summary>
    public string Tail(int count)
    {
        count = (int)Math.Min(Math.Min(count, TailCapacity), Count);
        var sb = new StringBuilder();
        for (int i = count; i > 0; i--)
        {
            var r = _tail[(_next - i + TailCapacity) % TailCapacity];
            sb.Append(r.Kind);
            if (r.IsFloat)
            {
                sb.Append(' ').Append(BitConverter.Int32BitsToSingle((int)r.A).ToString("R", CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(' ').Append(r.A.ToString(CultureInfo.InvariantCulture))
                    .Append(' ').Append(r.B.ToString(CultureInfo.InvariantCulture))
                    .Append(' ').Append(r.C.ToString(CultureInfo.InvariantCulture));
            }

            if (r.Text is not null)
            {
                sb.Append(' ').Append(r.Text);
            }

            sb.Append('\n');
        }

        return sb.ToString();
    }

    private void Fold(Record r)
    {
        ulong h = Hash;
        foreach (char ch in r.Kind)
        {
            h = Step(Step(h, (byte)ch), (byte)(ch >> 8));
        }

        h = Step(h, 0xFF);
        h = Fold64(h, r.A);
        h = Fold64(h, r.B);
        h = Fold64(h, r.C);
        if (r.Text is not null)
        {
            foreach (char ch in r.Text)
            {
                h = Step(Step(h, (byte)ch), (byte)(ch >> 8));
            }
        }

        Hash = h;
        Count++;
        _tail[_next] = r;
        _next = (_next + 1) % TailCapacity;
    }

    private static ulong Fold64(ulong h, long value)
    {
        ulong v = (ulong)value;
        for (int i = 0; i < 8; i++)
        {
            h = Step(h, (byte)v);
            v >>= 8;
        }

        return h;
    }

    private static ulong Step(ulong h, byte b) => (h ^ b) * Prime;

    private readonly record struct Record(string Kind, long A, long B, long C, string? Text, bool IsFloat);
}
