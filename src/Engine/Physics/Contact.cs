namespace Cindervale.Engine.Physics;

/// <summary>
/// One live pair of colliders, lower id first. Each side remembers whether it was told Enter, so it is
/// told Exit exactly once, whichever way the contact ends. Each collider threads its contacts through the
/// records themselves, so joining and leaving a list never allocates.
/// </summary>
internal sealed class Contact
{
    public Collider2D Low = null!;
    public Collider2D High = null!;

    /// <summary>The pair's ids, kept here so ordering the live list never has to visit the colliders.</summary>
    public long LowId, HighId;

    public bool LowEntered;
    public bool HighEntered;
    public bool Dead;

    private Contact? _lowPrev, _lowNext, _highPrev, _highNext;

    public void Reset(Collider2D low, Collider2D high)
    {
        Low = low;
        High = high;
        LowId = low._id;
        HighId = high._id;
        LowEntered = HighEntered = Dead = false;
        Link(low);
        Link(high);
    }

    /// <summary>Takes the record out of both colliders' lists.</summary>
    public void Unlink()
    {
        Unlink(Low);
        Unlink(High);
    }

    public void Clear()
    {
        Low = null!;
        High = null!;
    }

    /// <summary>The next contact in <paramref name="collider"/>'s list.</summary>
    public Contact? NextOf(Collider2D collider) => collider == Low ? _lowNext : _highNext;

    /// <summary>The other collider of the pair.</summary>
    public Collider2D Other(Collider2D collider) => collider == Low ? High : Low;

    private void Link(Collider2D collider)
    {
        var head = collider._firstContact;
        SetPrev(collider, null);
        SetNext(collider, head);
        head?.SetPrev(collider, this);
        collider._firstContact = this;
    }

    private void Unlink(Collider2D collider)
    {
        var prev = collider == Low ? _lowPrev : _highPrev;
        var next = NextOf(collider);
        if (prev is null)
        {
            collider._firstContact = next;
        }
        else
        {
            prev.SetNext(collider, next);
        }

        next?.SetPrev(collider, prev);
        SetPrev(collider, null);
        SetNext(collider, null);
    }

    private void SetPrev(Collider2D collider, Contact? value)
    {
        if (collider == Low)
        {
            _lowPrev = value;
        }
        else
        {
            _highPrev = value;
        }
    }

    private void SetNext(Collider2D collider, Contact? value)
    {
        if (collider == Low)
        {
            _lowNext = value;
        }
        else
        {
            _highNext = value;
        }
    }

    /// <summary>Orders contacts by (lower collider id, higher collider id).</summary>
    public static readonly Comparison<Contact> ByKey = static (a, b) =>
    {
        int c = a.LowId.CompareTo(b.LowId);
        return c != 0 ? c : a.HighId.CompareTo(b.HighId);
    };
}
