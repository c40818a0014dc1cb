namespace Sizzle.Engine.UI;

/// <summary>
/// A button that shows its chosen option and, clicked, opens a list of the options over everything else (a full-screen
/// blocker behind it closes it on a click elsewhere). Choosing sets <see cref="Value"/> and raises
/// <see cref="OnValueChanged"/>. The list copies the look of the dropdown: its image's sprite and colour for the
/// panel and rows, its caption's font, size and colour for the labels.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The list draws at this sort order, the blocker just below it.</summary>
    public const int ListSortingOrder = 30000;

    readonly List<DropdownOption> options = new();
    int value;
    [NonSerialized] GameObject? list;
    [NonSerialized] GameObject? blocker;

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public List<DropdownOption> Options => options;

    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>The height of one row of the list; the dropdown's own height when 0.</summary>
    public float ItemHeight { get; set; }

    /// <summary>The chosen option's index, clamped to the options (0 when there are none).</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => list is { IsAlive: true };

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void AddOptions(List<string> texts)
    {
        foreach (string text in texts) options.Add(new DropdownOption(text));
        RefreshShownValue();
    }

    public void AddOptions(List<DropdownOption> added)
    {
        options.AddRange(added);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text and image in the caption.</summary>
    public void RefreshShownValue()
    {
        DropdownOption? shown = options.Count > 0 ? options[Math.Clamp(value, 0, options.Count - 1)] : null;
        if (CaptionText is { IsAlive: true } caption) caption.Value = shown?.Text ?? string.Empty;
        if (CaptionImage is { IsAlive: true } image)
        {
            image.Sprite = shown?.Image;
            image.Enabled = shown?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list below the dropdown (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0 || GetComponentInParent<Canvas>() is not { } canvas) return;
        Canvas root = canvas.RootCanvas;
        Image? look = GetComponent<Image>();
        blocker = Layer("Blocker", root.RectTransform, ListSortingOrder - 1);
        var shade = blocker.AddComponent<Image>();
        shade.Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        RectTransform own = RectTransform;
        float row = ItemHeight > 0f ? ItemHeight : own.Rect.Height;
        const float inset = 10f;
        float height = row * options.Count + inset * 2f;
        list = Layer("Dropdown List", own, ListSortingOrder);
        RectTransform frame = UiObjects.RectOf(list.GetComponent<Canvas>()!);
        var corners = new Vector3[4];
        own.GetWorldCorners(corners);
        bool below = corners[0].Y - height * own.LossyScale.Y > 0f;
        frame.SetShape(below ? Vector2.Zero : new Vector2(0f, 1f), below ? new Vector2(1f, 0f) : Vector2.One,
            new Vector2(0.5f, below ? 1f : 0f), new Vector2(0f, height), new Vector2(0f, below ? -8f : 8f));
        var panel = list.AddComponent<Image>();
        panel.Sprite = look?.Sprite ?? UiAtlas.Get("panel");
        panel.Type = ImageType.Sliced;
        panel.Color = look?.Color ?? Color.White;
        for (int i = 0; i < options.Count; i++) AddItem(frame, i, row, inset);
    }

    public void Hide()
    {
        if (list is { IsAlive: true })
        {
            list.SetActive(false);
            Destroy(list);
        }
        if (blocker is { IsAlive: true })
        {
            blocker.SetActive(false);
            Destroy(blocker);
        }
        list = null;
        blocker = null;
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    void AddItem(RectTransform frame, int index, float row, float inset)
    {
        var item = new GameObject($"Item {index}: {options[index].Text}").AddComponent<RectTransform>();
        item.SetParent(frame, false);
        item.SetShape(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(-inset * 2f, row), new Vector2(0f, -inset - row * index));
        var background = item.GameObject.AddComponent<Image>();
        background.Sprite = UiAtlas.Get("panel");
        background.Type = ImageType.Sliced;
        background.PixelsPerUnitMultiplier = 2f;
        background.Color = index == value ? new Color(1f, 0.93f, 0.8f, 1f) : new Color(1f, 1f, 1f, 0f);
        var button = item.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.PressedScale = 1f;
        button.OnClick.AddListener(() => Choose(index));

        var label = new GameObject("Item Label").AddComponent<Text>();
        label.Transform.SetParent(item, false);
        label.RectTransform.SetShape(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-40f, 0f), Vector2.Zero);
        label.RaycastTarget = false;
        label.Value = options[index].Text;
        label.Alignment = TextAnchor.MiddleLeft;
        label.Wrapping = false;
        if (CaptionText is { IsAlive: true } caption)
        {
            label.Font = caption.Font;
            label.FontSize = caption.FontSize;
            label.FontStyle = caption.FontStyle;
            label.Color = caption.Color;
        }
    }

    void Choose(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>A child that draws and takes hits on its own canvas above the rest, stretched over its parent.</summary>
    static GameObject Layer(string name, RectTransform parent, int sortingOrder)
    {
        var layer = new GameObject(name).AddComponent<RectTransform>();
        layer.SetParent(parent, false);
        layer.SetShape(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var canvas = layer.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        layer.GameObject.AddComponent<GraphicRaycaster>();
        return layer.GameObject;
    }

    void Set(int index, bool notify)
    {
        int clamped = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        bool changed = clamped != value;
        value = clamped;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(clamped);
    }
}
