namespace Pinebrake.Engine;

/// <summary>A widget switched on and off by taps; its graphic shows while it is on. In a group, one is on at a time.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [Stored] private bool isOn;
    [Stored] private ToggleGroup? group;
    [Stored] private Graphic? graphic;

    /// <summary>Shown while the toggle is on (a tick, a highlight).</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowGraphic();
        }
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => isOn; set => Set(value, true); }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Unregister(this);
            group = value;
            if (group != null && IsActiveAndEnabled)
            {
                group.Register(this);
                if (isOn)
                    group.NotifyToggleOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        if (group != null)
        {
            group.Register(this);
            if (isOn)
                group.NotifyToggleOn(this, notify: false);
        }
        ShowGraphic();
    }

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        // In a group that must keep one on, the toggle that is on cannot be switched off by itself. One the group does not hold
        // yet (its object is coming back on, and a parent sets the toggles before they register) is free to go off.
        if (!value && group != null && IsActiveAndEnabled && group.Holds(this) && !group.AllowSwitchOff && !group.AnyOtherOn(this))
            return;
        isOn = value;
        if (isOn && group != null && IsActiveAndEnabled)
            group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(isOn);
    }

    internal void SwitchOffByGroup(bool notify)
    {
        if (!isOn)
            return;
        isOn = false;
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(false);
    }

    private void ShowGraphic()
    {
        if (graphic != null && graphic.Exists && graphic.Enabled != isOn)
            graphic.Enabled = isOn;
    }
}
