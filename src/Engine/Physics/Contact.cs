namespace Cindervale.Engine.Physics;

/// <summary>
/// One live pair of colliders, lower id first. Each side remembers whether it was told Enter, so it is
/// told Exit exactly once, whichever way the contact ends.
/// </summary>
internal sealed class Contact
{
    public Collider2D Low = null!;
    public Collider2D High = null!;
    public bool LowEntered;
    public bool HighEntered;
    public bool Dead;

    /// <summary>The step in which the pair was last found overlapping.</summary>
    public int SeenStep;

    public (long, long) Key => (Low._id, High._id);

    public void Reset(Collider2D low, Collider2D high, int step)
    {
        Low = low;
        High = high;
        LowEntered = HighEntered = Dead = false;
        SeenStep = step;
    }

    public void Clear()
    {
        Low = null!;
        High = null!;
    }

    /// <summary>Orders contacts by (lower collider id, higher collider id).</summary>
    public sealed class KeyOrder : IComparer<Contact>
    {
        public static readonly KeyOrder Instance = new();

        public int Compare(Contact? a, Contact? b)
        {
            int c = a!.Low._id.CompareTo(b!.Low._id);
            return c != 0 ? c : a.High._id.CompareTo(b.High._id);
        }
    }
}
