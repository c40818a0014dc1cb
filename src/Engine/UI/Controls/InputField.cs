namespace Sizzle.Engine.UI;

/// <summary>
/// A one-line text box for the debug panel: a click focuses it; typed characters go in, Backspace takes the last one
/// out, Enter submits (raising <see cref="OnSubmit"/> and <see cref="OnEndEdit"/>), Escape or a press elsewhere ends
/// the edit. A caret blinks after the text while focused; the placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    /// <summary>Seconds the caret stays on, then off.</summary>
    public const float CaretBlinkTime = 0.53f;

    string text = string.Empty;
    [NonSerialized] bool wasFocused;
    [NonSerialized] float blinkClock;
    [NonSerialized] Image? caret;

    /// <summary>The text component that shows what is typed.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty (a hint such as "Level number").</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnSubmit { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public bool IsFocused => EventSystem.Current is { } events && ReferenceEquals(events.CurrentSelectedGameObject, GameObject);

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (EventSystem.Current is not { } events || !IsInteractable()) return;
        events.SetSelectedGameObject(GameObject);
        blinkClock = 0f;
    }

    /// <summary>Takes the keyboard away, ending the edit.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused) EventSystem.Current!.SetSelectedGameObject(null);
        EndEditIfFocusLeft();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled) ActivateInputField();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        EndEditIfFocusLeft();
        if (!IsFocused)
        {
            ShowCaret(false);
            return;
        }
        wasFocused = true;
        ReadOnlySpan<char> typed = EngineRuntime.Current.Input.TypedCharacters;
        if (!typed.IsEmpty || Input.GetKeyDown(Key.Backspace))
        {
            string edited = text;
            if (Input.GetKeyDown(Key.Backspace) && edited.Length > 0) edited = edited[..^(char.IsLowSurrogate(edited[^1]) && edited.Length > 1 ? 2 : 1)];
            if (!typed.IsEmpty) edited = string.Concat(edited, typed);
            if (CharacterLimit > 0 && edited.Length > CharacterLimit) edited = edited[..CharacterLimit];
            blinkClock = 0f;
            SetText(edited, notify: true);
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(text);
            DeactivateInputField();
            return;
        }
        if (Input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
            return;
        }
        blinkClock += Time.UnscaledDeltaTime;
        ShowCaret(blinkClock % (CaretBlinkTime * 2f) < CaretBlinkTime);
    }

    void EndEditIfFocusLeft()
    {
        if (!wasFocused || IsFocused) return;
        wasFocused = false;
        ShowCaret(false);
        OnEndEdit.Invoke(text);
    }

    void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (string.Equals(text, value, StringComparison.Ordinal)) return;
        text = value;
        Show();
        if (notify) OnValueChanged.Invoke(value);
    }

    void Show()
    {
        if (TextComponent is { IsAlive: true } shown) shown.Value = text;
        if (Placeholder is { IsAlive: true } placeholder) placeholder.Enabled = text.Length == 0;
    }

    /// <summary>A thin bar after the last character, on the text's first line when empty.</summary>
    void ShowCaret(bool visible)
    {
        if (TextComponent is not { IsAlive: true } shown)
            return;
        if (caret is null)
        {
            if (!visible) return;
            var made = new GameObject("Caret");
            made.Transform.SetParent(shown.Transform, false);
            caret = made.AddComponent<Image>();
            caret.RaycastTarget = false;
        }
        caret.GameObject.SetActive(visible);
        if (!visible) return;
        ReadOnlySpan<TextGlyph> glyphs = shown.Glyphs;
        IFontMetrics metrics = shown.Font.Metrics;
        float size = shown.ShownFontSize;
        Rect area = shown.RectTransform.Rect;
        float x = glyphs.Length > 0 ? glyphs[^1].X + glyphs[^1].Advance : area.XMin;
        float baseline = glyphs.Length > 0 ? glyphs[^1].Baseline : area.YMax - metrics.Ascent * size;
        caret.Color = shown.Color;
        RectTransform bar = caret.RectTransform;
        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 0.5f);
        bar.Pivot = new Vector2(0f, 0f);
        bar.SizeDelta = new Vector2(MathF.Max(2f, size * 0.08f), size * (metrics.Ascent + metrics.Descent));
        bar.AnchoredPosition = new Vector2(x - area.Center.X + size * 0.04f, baseline - metrics.Descent * size - area.Center.Y);
    }
}
