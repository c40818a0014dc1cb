namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// One star of a claimed task, flying from the row's button to the star bar. Stars of one claim wait a moment of
/// their own (up to half a second) before they set off, so they leave as a stream, and each vanishes on arrival.
/// It moves in its parent's plane, so its speed is in the canvas's units whatever the window's size.
/// </summary>
public class DailyTaskStarUI : Component
{
    const float ArrivedDistance = 0.05f;

    public float m_floatingSpeed;

    /// <summary>The screen whose <see cref="DailyTaskUI.OnPlayStarFloating"/> sends it off; set before it is switched on.</summary>
    public DailyTaskUI? screen;

    Vector2 m_targetPosition;
    bool isReachedTargetPosition;
    bool isMovable;
    float m_delayTime;
    float movableTime;

    public float FloatingSpeed
    {
        get => m_floatingSpeed;
        set => m_floatingSpeed = value;
    }

    public float DelayTime => m_delayTime;

    public bool IsReachedTargetPosition => isReachedTargetPosition;

    public bool IsMovable => isMovable;

    protected override void Awake()
    {
        m_delayTime = Random.Range(0f, 0.5f);
        if (screen is not null) screen.OnPlayStarFloating += OnStarFloatingToPosition;
    }

    protected override void OnDestroy()
    {
        if (screen is not null) screen.OnPlayStarFloating -= OnStarFloatingToPosition;
    }

    /// <summary>Sends the star to a world position (the bar's) after its own delay.</summary>
    public void OnStarFloatingToPosition(Vector2 targetPosition)
    {
        if (screen is not null) screen.OnPlayStarFloating -= OnStarFloatingToPosition;
        var local = Transform.Parent?.InverseTransformPoint(new Vector3(targetPosition.X, targetPosition.Y, 0f)) ?? new Vector3(targetPosition.X, targetPosition.Y, 0f);
        m_targetPosition = new Vector2(local.X, local.Y);
        isMovable = true;
        movableTime = Time.TimeSinceStart + m_delayTime;
    }

    protected override void Update()
    {
        if (!isMovable || Time.TimeSinceStart < movableTime) return;
        var at = Transform.LocalPosition;
        var position = new Vector2(at.X, at.Y);
        var toTarget = m_targetPosition - position;
        float distance = toTarget.Magnitude;
        if (distance <= ArrivedDistance)
        {
            isReachedTargetPosition = true;
            isMovable = false;
            Destroy(GameObject);
            return;
        }
        float step = m_floatingSpeed * Time.DeltaTime;
        var next = step >= distance ? m_targetPosition : position + toTarget / distance * step;
        Transform.LocalPosition = new Vector3(next.X, next.Y, 0f);
    }
}
