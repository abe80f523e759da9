using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A hold-to-repeat button: while pressed, it fires each time the repeat interval has passed.</summary>
[BundleType]
public class LongPressButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private const float DefaultDelay = 0.2f;

    /// <summary>The repeat interval in seconds.</summary>
    public float m_Delay = DefaultDelay;

    /// <summary>A press is in progress.</summary>
    public bool isDown;

    /// <summary>Game time of the press or of the last firing; it stands still while the time scale is 0.</summary>
    public float lastDownTime;

    /// <summary>Raised while the button is held.</summary>
    public event EventHandler? OnLongPressed;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        isDown = true;
        lastDownTime = (float)Time.Elapsed;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => isDown = false;

    public virtual void OnPointerExit(PointerEventData eventData) => isDown = false;

    protected override void OnFrame()
    {
        if (!isDown)
            return;
        float now = (float)Time.Elapsed;
        if (now - lastDownTime <= m_Delay)
            return;
        OnLongPressed?.Invoke(this, EventArgs.Empty);
        lastDownTime = now;
    }
}
