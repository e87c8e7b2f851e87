namespace Cindervale.Game.Rules;

// One change per operation. A change (a slot write, a container change, a durability step between 0 and
// 1) only marks what it touched: the totals to rebuild, the records to write back, the creature and the
// screens to tell. When the outermost operation ends, the model rebuilds once, writes each marked
// container back once and pushes once, so no neighbour ever sees a half-done change. Outside any
// operation a mark finishes at once, as a one-step operation. A read of a total in the middle of an
// operation (a free-cell count, a requirement) rebuilds first, so rules never judge by stale totals.
public partial class PlayerShuXingClass
{
    private int _operationDepth;
    private int _rebuildDepth;
    private bool _finishing;
    private ModelChange _pending;

    /// <summary>What a change touched; the end of the operation acts on the union.</summary>
    [Flags]
    internal enum ModelChange
    {
        None = 0,

        /// <summary>The affix totals and the skills are rebuilt.</summary>
        Totals = 1 << 0,

        /// <summary>The worn items and the looks are written into the records.</summary>
        Equipment = 1 << 1,

        /// <summary>The potion belt is written into its record.</summary>
        Belt = 1 << 2,

        /// <summary>The mount bag is written into its record.</summary>
        MountBag = 1 << 3,

        /// <summary>The bag is written into its record.</summary>
        Bag = 1 << 4,

        /// <summary>Storage page 0 (the character's own); pages 1 to 5 follow as the next five flags.</summary>
        Page0 = 1 << 5,

        AllPages = Page0 | (Page0 << 1) | (Page0 << 2) | (Page0 << 3) | (Page0 << 4) | (Page0 << 5),

        /// <summary>The creature re-reads every number.</summary>
        Numbers = 1 << 11,

        /// <summary>The creature re-initialises (numbers, carried skills and skill buttons).</summary>
        Reinit = 1 << 12,

        /// <summary>The creature re-reads life and mana.</summary>
        Vitals = 1 << 13,

        /// <summary>The HUD's durability warning is redrawn.</summary>
        Durability = 1 << 14,

        /// <summary>The bag window is redrawn.</summary>
        BagWindow = 1 << 15,

        /// <summary>The carried-skill bar is rebuilt.</summary>
        SkillBar = 1 << 16,

        /// <summary>The companion frame is redrawn.</summary>
        Frame = 1 << 17,
    }

    /// <summary>How many times this model has rebuilt its totals (the affix totals and the skills count as one rebuild).</summary>
    public int RebuildCount { get; private set; }

    /// <summary>How many container write-backs into the records this model has made (each container counts one).</summary>
    public int WriteBackCount { get; private set; }

    /// <summary>True while an operation is open.</summary>
    public bool InOperation => _operationDepth > 0;

    /// <summary>
    /// Opens an operation; disposing the answer ends it. Operations nest: only the end of the outermost one
    /// rebuilds, writes back and pushes. Every public change of the models opens one itself; a caller that
    /// makes several changes in a row wraps them in one so its neighbours see only the result.
    /// </summary>
    public ModelOperation BeginOperation()
    {
        _operationDepth++;
        return new ModelOperation(this);
    }

    internal void EndOperation()
    {
        if (_operationDepth == 0)
        {
            throw new InvalidOperationException("An operation ended that was never begun.");
        }

        if (--_operationDepth == 0)
        {
            Finish();
        }
    }

    /// <summary>Marks what a change touched; outside an operation the change finishes at once.</summary>
    internal void Mark(ModelChange change)
    {
        _pending |= change;
        if (_operationDepth == 0)
        {
            Finish();
        }
    }

    /// <summary>The totals before a read: a rebuild marked by the open operation runs now, so the read is current.</summary>
    protected void EnsureTotals()
    {
        if ((_pending & ModelChange.Totals) != 0 && _rebuildDepth == 0)
        {
            _pending &= ~ModelChange.Totals;
            RebuildTotals();
        }
    }

    /// <summary>Writes the marked containers into the records, one write each; answers the pushes the writes call for.</summary>
    private protected virtual ModelChange WriteBack(ModelChange changes) => ModelChange.None;

    /// <summary>Tells the creature and the screens, once, what the finished operation changed.</summary>
    private protected virtual void Push(ModelChange changes)
    {
    }

    /// <summary>Counts one container write-back.</summary>
    private protected void CountWriteBack() => WriteBackCount++;

    /// <summary>The affix totals, then the skills (whose levels the totals can raise), as one rebuild.</summary>
    private void RebuildTotals()
    {
        EnterRebuild();
        try
        {
            GetAllMagic();
            GetAllJiNeng();
        }
        finally
        {
            _rebuildDepth--;
        }
    }

    private void EnterRebuild()
    {
        if (_rebuildDepth++ == 0)
        {
            RebuildCount++;
        }
    }

    // Rebuild, then write back, then push; what a push makes the model do is finished in the next round.
    private void Finish()
    {
        if (_finishing)
        {
            return;
        }

        _finishing = true;
        try
        {
            while (_pending != ModelChange.None)
            {
                var changes = _pending;
                _pending = ModelChange.None;
                if ((changes & ModelChange.Totals) != 0)
                {
                    RebuildTotals();
                }

                // What the rebuild itself marked (the companion's skill bar) goes out with this round.
                changes |= _pending & ~ModelChange.Totals;
                _pending &= ModelChange.Totals;
                changes |= WriteBack(changes);
                Push(changes);
            }
        }
        finally
        {
            _finishing = false;
        }
    }
}
