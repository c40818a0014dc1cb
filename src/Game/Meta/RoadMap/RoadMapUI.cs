using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>
/// The road-map screen: a column of node widgets with the cursor on the current node and a fog after the last one,
/// scrolled by dragging. The sequences between levels show it and step the cursor; the player can open it from the
/// take-order menu bar and close it again. The scroll position is the height of <see cref="cameraTarget"/> in the
/// column, which the column follows so that the target stands in the middle of the screen.
/// </summary>
public class RoadMapUI : Component
{
    public const string Title = "ROAD MAP";

    static RoadMapUI? instance;

    public event Action? onClosing;

    public bool isShown;
    public RectTransform? cameraTarget;

    /// <summary>The column of widgets, moved so that the camera target stands at the centre of the screen.</summary>
    public RectTransform? column;

    public float draggingSpeed = 60f;
    public bool viewPortControllable;
    public CanvasGroup? roadMapScreenCanvas;
    public CanvasGroup? roadMapCanvasGroup;
    public Button? openButton;
    public Button? closeButton;
    public RoadMapCursor? roadMapCursor;
    public float minBound;
    public float maxBound;
    public float maxBoundOffset = -250f;
    public float fogObjOffset = 250f;
    public GameObject? fogObj;
    public List<RoadMapNode> roadMapNodesHolder = new();

    /// <summary>Makes the widget at a position of the column; the column grows with the chain rather than ending with a fixed list.</summary>
    public Func<int, RoadMapNode>? nodeFactory;

    public bool manualOpenMenu;
    public int endNodeIndex;
    public bool hasInitialized;
    public int currentNodeIndex;
    Vector3 prevMousePos, currentMousePos, deltaMousePos;

    public static RoadMapUI? Instance => NewestInstance.Live(instance);

    protected override void Awake()
    {
        prevMousePos = currentMousePos = deltaMousePos = Vector3.Zero;
        NewestInstance.TakeOver(ref instance, this);
        Hide(null);
    }

    protected override void OnDestroy()
    {
        openButton?.OnClick.RemoveListener(ShowManual);
        closeButton?.OnClick.RemoveListener(HideByHand);
        NewestInstance.Release(ref instance, this);
    }

    public void Initialization(int currentLevelIndex)
    {
        endNodeIndex = 0;
        if (RoadMapManager.Instance is { } manager) SetupRoadMapNodeUI(manager.roadMapNodeData);
        if (endNodeIndex < roadMapNodesHolder.Count)
        {
            float y = roadMapNodesHolder[endNodeIndex].Transform.LocalPosition.Y;
            maxBound = y + maxBoundOffset;
            if (fogObj is not null)
            {
                var fog = fogObj.Transform.LocalPosition;
                fogObj.Transform.LocalPosition = new Vector3(fog.X, y + fogObjOffset, fog.Z);
            }
        }
        viewPortControllable = true;
        SetCursorToNode(currentLevelIndex);
        ResetViewPort();
        openButton?.OnClick.RemoveListener(ShowManual);
        openButton?.OnClick.AddListener(ShowManual);
        closeButton?.OnClick.RemoveListener(HideByHand);
        closeButton?.OnClick.AddListener(HideByHand);
        hasInitialized = true;
    }

    /// <summary>Hands node i to widget i; the widget after the last node marks the end of the column and is switched off.</summary>
    public void SetupRoadMapNodeUI(List<RoadMapNodeData> data)
    {
        // One widget more than nodes: the first widget without a node places the scroll bound and the fog.
        while (nodeFactory is not null && roadMapNodesHolder.Count <= data.Count) roadMapNodesHolder.Add(nodeFactory(roadMapNodesHolder.Count));
        for (int i = 0; i < roadMapNodesHolder.Count; i++)
        {
            var widget = roadMapNodesHolder[i];
            if (i < data.Count)
            {
                widget.GameObject.SetActive(true);
                widget.data = data[i];
                widget.UpdateNodeUI();
                endNodeIndex++;
            }
            else widget.GameObject.SetActive(false);
        }
    }

    public void SetCursorToNode(int index)
    {
        if (index < 0 || index >= endNodeIndex) return;
        var widget = roadMapNodesHolder[index];
        roadMapCursor?.SetPlayerCursorToPosition(widget.Transform.Position, null);
        widget.HideNodeIcon(null);
        currentNodeIndex = index;
        ResetViewPort();
    }

    /// <summary>One cursor step onto the next node; on the last node, reports that node at once.</summary>
    public void MoveCursorToNextNode(Action<RoadMapNodeData>? nodeData)
    {
        var manager = RoadMapManager.Instance;
        if (currentNodeIndex >= endNodeIndex - 1)
        {
            if (currentNodeIndex < endNodeIndex) nodeData?.Invoke(roadMapNodesHolder[currentNodeIndex].data);
            return;
        }
        var left = roadMapNodesHolder[currentNodeIndex];
        manager?.UpdateNodeStatus(currentNodeIndex, RoadMapNodeData.NodeStatus.Complete);
        left.UpdateNodeUI();
        left.ShowNodeIcon(null);
        currentNodeIndex++;
        int index = currentNodeIndex;
        var widget = roadMapNodesHolder[index];
        ScrollTo(widget.Transform.LocalPosition.Y);
        void Arrive(bool visible, Action afterMove)
        {
            manager?.UpdateNodeStatus(index, RoadMapNodeData.NodeStatus.InProgress);
            widget.UpdateNodeUI();
            if (roadMapCursor is null) afterMove();
            else roadMapCursor.MovePlayerCursorToPosition(widget.Transform.Position, visible, afterMove);
        }
        if (widget.data.cursorVisibility)
            widget.HideNodeIcon(() => Arrive(true, () => nodeData?.Invoke(widget.data)));
        else
            Arrive(false, () => widget.PlayUnlockAnimation(() => nodeData?.Invoke(widget.data)));
    }

    /// <summary>Scrolls to the cursor.</summary>
    public void ResetViewPort()
    {
        if (roadMapCursor is null) return;
        var cursor = roadMapCursor.playerCursor ?? roadMapCursor.Transform;
        ScrollTo(cursor.LocalPosition.Y);
    }

    /// <summary>The scroll position, within its bounds.</summary>
    public float ScrollPosition => cameraTarget?.LocalPosition.Y ?? 0f;

    void ScrollTo(float height)
    {
        if (cameraTarget is null) return;
        // A column shorter than the screen has its upper bound under its lower one: it then rests at the lower.
        float clamped = Math.Clamp(height, minBound, Math.Max(minBound, maxBound));
        var target = cameraTarget.LocalPosition;
        cameraTarget.LocalPosition = new Vector3(target.X, clamped, 0f);
        if (column is not null) column.AnchoredPosition = new Vector2(column.AnchoredPosition.X, -clamped);
    }

    public void SetViewPortScrollable(bool scrollable) => viewPortControllable = scrollable;

    public void SetActiveCloseButton(bool active)
    {
    }

    public void Show()
    {
        manualOpenMenu = false;
        Open(closeButtonShown: false);
        (FindObjectOfType<ILevelEndTips>())?.HideImmediately();
    }

    public void ShowManual()
    {
        manualOpenMenu = true;
        Open(closeButtonShown: true);
    }

    void Open(bool closeButtonShown)
    {
        isShown = true;
        ResetViewPort();
        closeButton?.GameObject.SetActive(closeButtonShown);
        LevelEventHandler.Invoke(RoadMapEventCode.EnterRoadMap);
        TakeOrderMenuUI.Instance?.HideImmediately();
        SettingUI.Instance?.Hide();
        LevelProgressionUI.Instance?.HideImmediately();
        SetGroups(true);
    }

    void HideByHand() => Hide(null);

    public void Hide(Action? callback)
    {
        isShown = false;
        LevelEventHandler.Invoke(RoadMapEventCode.ExitRoadMap);
        if (manualOpenMenu)
        {
            // Opened over the order: the screens it covered come back, and the order's listeners hear the exit again.
            LevelEventHandler.Invoke(RoadMapEventCode.ExitRoadMap);
            TakeOrderMenuUI.Instance?.ShowImmediately();
            SettingUI.Instance?.Show();
            LevelProgressionUI.Instance?.ShowImmediately();
        }
        SetGroups(false);
        callback?.Invoke();
        onClosing?.Invoke();
        ResetViewPort();
    }

    void SetGroups(bool shown)
    {
        foreach (var group in (ReadOnlySpan<CanvasGroup?>)[roadMapScreenCanvas, roadMapCanvasGroup])
        {
            if (group is null) continue;
            group.Alpha = shown ? 1f : 0f;
            group.Interactable = shown;
            group.BlocksRaycasts = shown;
        }
    }

    protected override void Update()
    {
        if (!hasInitialized || !viewPortControllable || !isShown)
        {
            prevMousePos = currentMousePos = deltaMousePos = Vector3.Zero;
            return;
        }
        if (Input.GetPointerDown()) prevMousePos = Input.MousePosition;
        if (Input.GetPointer())
        {
            currentMousePos = Input.MousePosition;
            deltaMousePos = currentMousePos - prevMousePos;
            prevMousePos = currentMousePos;
            ScrollTo(ScrollPosition - deltaMousePos.Y * draggingSpeed * Time.DeltaTime);
        }
        else prevMousePos = currentMousePos = deltaMousePos = Vector3.Zero;
    }
}
