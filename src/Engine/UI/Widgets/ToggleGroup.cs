namespace Cindervale.Engine.UI;

/// <summary>
/// At most one of its toggles is on: turning one on turns the others off. With <see cref="AllowSwitchOff"/> off,
/// a click cannot turn the toggle that is on off (code still can).
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        _toggles.RemoveAll(t => !t.IsAlive);
        foreach (var t in _toggles)
        {
            if (t.IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns every toggle off, notifying those that change.</summary>
    public void SetAllTogglesOff()
    {
        foreach (var t in _toggles.ToArray())
        {
            t.IsOn = false;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>A member turned on: every other member turns off, notified or not as the change was.</summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        _toggles.RemoveAll(t => !t.IsAlive);
        foreach (var t in _toggles.ToArray())
        {
            if (t == on || !t.IsOn)
            {
                continue;
            }

            if (notify)
            {
                t.IsOn = false;
            }
            else
            {
                t.SetIsOnWithoutNotify(false);
            }
        }
    }
}
