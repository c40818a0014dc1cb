namespace Sizzle.Engine;

/// <summary>
/// The raw input of a frame, written by the backend (or by a test's scripted input) and turned into
/// pressed, held and released states once a frame. Finger 0 is the mouse. A press that is released again before the
/// frame reads it (a quick touchpad tap) still shows as pressed for one frame and released on the next.
/// </summary>
public sealed class InputState
{
    public const int MaxFingers = 10;

    readonly bool[] rawDown = new bool[MaxFingers];
    readonly bool[] rawPressedSinceFrame = new bool[MaxFingers];
    readonly Vector2[] rawPosition = new Vector2[MaxFingers];
    readonly bool[] down = new bool[MaxFingers];
    readonly bool[] wasDown = new bool[MaxFingers];
    readonly Vector2[] position = new Vector2[MaxFingers];
    readonly Vector2[] previousPosition = new Vector2[MaxFingers];
    readonly Touch[] touches = new Touch[MaxFingers];
    readonly bool[] keyRaw = new bool[KeyCount];
    readonly bool[] keyDown = new bool[KeyCount];
    readonly bool[] keyWasDown = new bool[KeyCount];
    float rawWheel;
    readonly List<char> rawCharacters = new();
    char[] characters = new char[16];
    int characterCount;
    string? typed;

    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>Sets where a finger is and whether it touches, in game-area pixels (y up).</summary>
    public void SetPointer(int fingerId, Vector2 logicalPosition, bool isDown)
    {
        if ((uint)fingerId >= MaxFingers) return;
        rawPosition[fingerId] = logicalPosition;
        if (isDown && !rawDown[fingerId]) rawPressedSinceFrame[fingerId] = true;
        rawDown[fingerId] = isDown;
    }

    internal bool RawDown(int fingerId) => (uint)fingerId < MaxFingers && rawDown[fingerId];

    internal Vector2 RawPosition(int fingerId) => (uint)fingerId < MaxFingers ? rawPosition[fingerId] : default;

    public void SetMouseWheel(float delta) => rawWheel += delta;

    public void SetKey(Key key, bool isDown) => keyRaw[(int)key] = isDown;

    /// <summary>Queues a typed character (a codepoint, surrogate pairs for those beyond the first plane) for the next frame.</summary>
    public void TypeCharacter(int codepoint)
    {
        if (codepoint < 0x20 || codepoint == 0x7F || !System.Text.Rune.IsValid(codepoint)) return;
        var rune = new System.Text.Rune(codepoint);
        Span<char> units = stackalloc char[2];
        int count = rune.EncodeToUtf16(units);
        for (int i = 0; i < count; i++) rawCharacters.Add(units[i]);
    }

    /// <summary>Moves the raw state into this frame's state.</summary>
    internal void BeginFrame()
    {
        TouchCount = 0;
        for (int i = 0; i < MaxFingers; i++)
        {
            wasDown[i] = down[i];
            previousPosition[i] = down[i] ? position[i] : rawPosition[i];
            // A press already released is seen now; its raw state, up, gives the release on the next frame.
            down[i] = rawDown[i] || (rawPressedSinceFrame[i] && !wasDown[i]);
            rawPressedSinceFrame[i] = false;
            position[i] = rawPosition[i];
            bool pressed = down[i] && !wasDown[i];
            bool released = !down[i] && wasDown[i];
            if (!down[i] && !released) continue;
            Vector2 delta = position[i] - previousPosition[i];
            var phase = pressed ? TouchPhase.Began
                : released ? TouchPhase.Ended
                : delta.SqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            touches[TouchCount++] = new Touch(i, position[i], delta, phase);
        }
        Array.Copy(keyDown, keyWasDown, KeyCount);
        Array.Copy(keyRaw, keyDown, KeyCount);
        WheelDelta = rawWheel;
        rawWheel = 0f;
        if (characters.Length < rawCharacters.Count) characters = new char[Math.Max(rawCharacters.Count, characters.Length * 2)];
        rawCharacters.CopyTo(characters);
        characterCount = rawCharacters.Count;
        rawCharacters.Clear();
        typed = characterCount == 0 ? string.Empty : null;
    }

    /// <summary>The characters typed this frame, in order.</summary>
    public ReadOnlySpan<char> TypedCharacters => characters.AsSpan(0, characterCount);

    /// <summary>The characters typed this frame as a string (made only on frames with typing).</summary>
    public string TypedText => typed ??= new string(characters, 0, characterCount);

    public int TouchCount { get; private set; }

    public Touch GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool IsDown(int fingerId) => (uint)fingerId < MaxFingers && down[fingerId];

    public bool WasPressed(int fingerId) => (uint)fingerId < MaxFingers && down[fingerId] && !wasDown[fingerId];

    public bool WasReleased(int fingerId) => (uint)fingerId < MaxFingers && !down[fingerId] && wasDown[fingerId];

    public Vector2 PositionOf(int fingerId) => (uint)fingerId < MaxFingers ? position[fingerId] : default;

    public float WheelDelta { get; private set; }

    public bool IsKeyDown(Key key) => keyDown[(int)key];

    public bool WasKeyPressed(Key key) => keyDown[(int)key] && !keyWasDown[(int)key];

    public bool WasKeyReleased(Key key) => !keyDown[(int)key] && keyWasDown[(int)key];
}
