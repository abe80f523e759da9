namespace Pinebrake.Engine;

/// <summary>Keeps at most one of its toggles on, and one always on unless switching off is allowed.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets the toggle that is on be switched off, leaving none on.</summary>
    public bool AllowSwitchOff;

    private readonly List<Toggle> toggles = new();

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn() => toggles.Any(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.IsOn);

    /// <summary>Switches every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in toggles.ToArray())
            t.SwitchOffByGroup(notify);
    }

    /// <summary>When none is on and one must be, the first switches on.</summary>
    protected internal override void OnStarted()
    {
        if (!AllowSwitchOff && toggles.Count > 0 && !AnyTogglesOn())
            toggles[0].IsOn = true;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool Holds(Toggle toggle) => toggles.Contains(toggle);

    internal bool AnyOtherOn(Toggle toggle) => toggles.Any(t => t != toggle && t.IsOn);

    internal void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t != toggle)
                t.SwitchOffByGroup(notify);
        }
    }
}
