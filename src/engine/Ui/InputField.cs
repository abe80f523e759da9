namespace Pinebrake.Engine;

/// <summary>An editable line of text: focused by a tap, typed into from the keyboard and input method, with a blinking caret.</summary>
public partial class InputField : Selectable, IUpdateSelectedHandler
{
    [Stored] private string text = "";
    [Stored] private int characterLimit;
    [Stored] private InputContentType contentType;
    [Stored] private InputLineType lineType;

    /// <summary>Caret blinks a second.</summary>
    public float CaretBlinkRate = 0.85f;

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth = 2f;

    public Colour CaretColour = new(0.2f, 0.2f, 0.2f);

    private bool focused;
    private int caret;
    private double blinkStart;
    private string composition = "";

    /// <summary>Raised with the new text after every change, typed or set.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when editing ends: on Return, or when the field loses focus.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Return submits it (before <see cref="OnEndEdit"/>).</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public string Text { get => text; set => SetText(value, true); }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, true);
        }
    }

    public InputContentType ContentType
    {
        get => contentType;
        set
        {
            contentType = value;
            SetText(text, true);
        }
    }

    public InputLineType LineType
    {
        get => lineType;
        set
        {
            lineType = value;
            SetText(text, true);
        }
    }

    public bool IsFocused => focused;

    /// <summary>The caret's place: the number of text characters (UTF-16 units) before it.</summary>
    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = SnapToCharacter(Math.Clamp(value, 0, text.Length));
            RestartBlink();
            ShowText();
        }
    }

    /// <summary>Text the input method is composing at the caret; shown, but not yet part of <see cref="Text"/>.</summary>
    public string Composition => composition;

    /// <summary>True while the caret is drawn (it blinks while the field is focused).</summary>
    public bool CaretVisible
    {
        get
        {
            if (!focused)
                return false;
            if (CaretBlinkRate <= 0f)
                return true;
            double phase = (Time.RealtimeSinceStartup - blinkStart) * CaretBlinkRate;
            return phase - Math.Floor(phase) < 0.5;
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Gives the field the keyboard, as a tap does.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable)
            EventSystem.Current.SetSelected(SceneObject);
    }

    /// <summary>Takes the keyboard away; the edit ends.</summary>
    public void DeactivateInputField()
    {
        if (EventSystem.Current.CurrentSelected == SceneObject)
            EventSystem.Current.SetSelected(null);
        // An inactive field is not told it lost the selection, so the edit is ended here too.
        EndEdit();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (!IsInteractable || focused)
            return;
        focused = true;
        caret = text.Length;
        composition = "";
        RestartBlink();
        ShowText();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        EndEdit();
    }

    /// <summary>While focused: takes this frame's typing, then its editing keys.</summary>
    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!focused)
            return;
        var input = Runtime.Current.Input;
        bool changed = false;
        if (input.TypedText.Length > 0)
            changed |= Insert(input.TypedText);
        // While the input method composes, its keys (Backspace, Return, arrows) edit the composition, not the text.
        var keys = input.Composition.Length > 0 ? [] : input.KeysPressed.ToArray();
        foreach (var key in keys)
        {
            switch (HandleKey(key, input.CtrlDown))
            {
                case KeyResult.Changed:
                    changed = true;
                    break;
                case KeyResult.Finish:
                    if (changed)
                        OnValueChanged.Invoke(text);
                    OnSubmit.Invoke(text);
                    DeactivateInputField();
                    return;
            }
        }
        if (composition != input.Composition)
        {
            composition = input.Composition;
            ShowText();
        }
        if (changed)
        {
            ShowText();
            OnValueChanged.Invoke(text);
        }
        UpdateCaret();
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        ShowText();
    }

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        if (focused)
            DeactivateInputField();
        HideCaret();
    }

    private void EndEdit()
    {
        if (!focused)
            return;
        focused = false;
        composition = "";
        ShowText();
        HideCaret();
        OnEndEdit.Invoke(text);
    }

    private void SetText(string? value, bool notify)
    {
        var accepted = Filter(value ?? "");
        caret = Math.Min(caret, accepted.Length);
        if (accepted == text)
            return;
        text = accepted;
        caret = SnapToCharacter(Math.Min(caret, text.Length));
        ShowText();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    private void RestartBlink() => blinkStart = Runtime.IsRunning ? Time.RealtimeSinceStartup : 0;
}
