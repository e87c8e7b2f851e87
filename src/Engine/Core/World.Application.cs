namespace Cindervale.Engine;

public sealed partial class World
{
    private readonly Queue<bool> _focusChanges = new();
    private bool _hasFocus = true;

    /// <summary>The host's focus notification; behaviours hear it in phase 2 of the next frame.</summary>
    public void SetApplicationFocus(bool hasFocus) => _focusChanges.Enqueue(hasFocus);

    /// <summary>
    /// Runs OnApplicationQuit on every active, enabled behaviour at once, saves the preferences, aborts web
    /// requests, and refuses further ticks. Runs once.
    /// </summary>
    public void Quit()
    {
        ThrowIfDisposed();
        if (_quit)
        {
            return;
        }

        _quit = true;
        var previous = s_current;
        s_current = this;
        try
        {
            var list = Lifecycle.ApplicationListeners;
            var snapshot = list.Snapshot();
            foreach (var b in snapshot)
            {
                if (b._live && b.IsAlive)
                {
                    b.RunOnApplicationQuit();
                }
            }

            list.ReleaseSnapshot(snapshot.Length);
            SavePrefs();
            AbortWeb();
        }
        finally
        {
            s_current = previous;
        }
    }

    /// <summary>
    /// Ends what the world carries (its disposable attachments, the last attached first), then aborts web
    /// requests and releases everything; no behaviour hooks run.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        DisposeAttachments();
        AbortWeb();
        foreach (var system in _systems)
        {
            system.Dispose();
        }

        _systems.Clear();
        Routines.Clear();
        DelayedCalls.Clear();
        Lifecycle.Clear();
        _destroyQueue.Clear();
        _disposed = true;
        if (s_current == this)
        {
            s_current = null;
        }
    }

    /// <summary>Phase 2: focus and pause notifications, each behaviour by id getting both.</summary>
    private void DeliverApplicationEvents()
    {
        while (_focusChanges.Count > 0)
        {
            bool hasFocus = _focusChanges.Dequeue();
            if (hasFocus == _hasFocus)
            {
                continue;
            }

            _hasFocus = hasFocus;
            var list = Lifecycle.ApplicationListeners;
            var snapshot = list.Snapshot();
            foreach (var b in snapshot)
            {
                if (b._live && b.IsAlive)
                {
                    b.RunApplicationFocus(hasFocus);
                }
            }

            list.ReleaseSnapshot(snapshot.Length);
        }
    }

    private void PollWeb()
    {
        try
        {
            Web.Poll();
        }
        catch (Exception e)
        {
            ReportFault(null, "web poll", e);
        }
    }

    private void AbortWeb()
    {
        try
        {
            Web.AbortAll();
        }
        catch (Exception e)
        {
            ReportFault(null, "web abort", e);
        }
    }

    private void SavePrefsIfChanged()
    {
        if (Prefs.HasUnsavedChanges)
        {
            SavePrefs();
        }
    }

    private void SavePrefs()
    {
        try
        {
            Prefs.Save();
        }
        catch (Exception e)
        {
            ReportFault(null, "preferences save", e);
        }
    }
}
