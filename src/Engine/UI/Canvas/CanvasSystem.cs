using System.Runtime.CompilerServices;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// The UI of one running host: its canvases, scalers, layout controllers and event systems. Twice a frame (before the
/// pointer events and before drawing) it places the root canvases, lays out, and rebuilds each canvas's draw list in
/// hierarchy order with what the ancestors add (group alpha, hit blocking, mask clips). Hits are tested against the
/// same lists, topmost first, so the pointer reaches what the player sees on top.
/// </summary>
internal sealed class CanvasSystem
{
    static readonly ConditionalWeakTable<EngineRuntime, CanvasSystem> perHost = new();

    readonly List<Canvas> canvases = new();
    readonly List<CanvasScaler> scalers = new();
    readonly List<ILayoutController> layouts = new();
    readonly List<EventSystem> eventSystems = new();
    readonly List<Canvas> drawOrder = new();
    readonly Vector3[] corners = new Vector3[4];

    CanvasSystem(EngineRuntime runtime)
    {
        runtime.Hooks.Add(FramePhase.PointerEvents, RoutePointers);
        runtime.Hooks.Add(FramePhase.BeforeRender, Prepare);
    }

    public static CanvasSystem Current => perHost.GetValue(EngineRuntime.Current, static runtime => new CanvasSystem(runtime));

    /// <summary>The current host's UI if it has any, without making one.</summary>
    public static CanvasSystem? Existing =>
        EngineRuntime.HasCurrent && perHost.TryGetValue(EngineRuntime.Current, out CanvasSystem? system) ? system : null;

    /// <summary>Canvases that sort on their own, in drawing order: world, then camera, then overlay canvases, each by sort order.</summary>
    public IReadOnlyList<Canvas> DrawOrder => drawOrder;

    /// <summary>The most recently enabled event system.</summary>
    public EventSystem? EventSystem => eventSystems.Count > 0 ? eventSystems[^1] : null;

    public IReadOnlyList<ILayoutController> Layouts => layouts;

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void AddScaler(CanvasScaler scaler) => scalers.Add(scaler);

    public void RemoveScaler(CanvasScaler scaler) => scalers.Remove(scaler);

    public void AddLayout(ILayoutController layout) => layouts.Add(layout);

    public void RemoveLayout(ILayoutController layout) => layouts.Remove(layout);

    public void AddEventSystem(EventSystem system) => eventSystems.Add(system);

    public void RemoveEventSystem(EventSystem system) => eventSystems.Remove(system);

    /// <summary>Places root canvases, runs layout and rebuilds the draw lists.</summary>
    public void Prepare()
    {
        for (int i = 0; i < scalers.Count; i++) scalers[i].Apply();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRootCanvas) canvases[i].PlaceRoot();
        LayoutRebuilder.RebuildAll(layouts);
        drawOrder.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (!canvas.SortsOnItsOwn) continue;
            Collect(canvas);
            int key = SortKey(canvas), at = drawOrder.Count;
            while (at > 0 && SortKey(drawOrder[at - 1]) > key) at--;
            drawOrder.Insert(at, canvas);
        }
    }

    /// <summary>
    /// Every raycast target under a game-area point, topmost first, on canvases a <see cref="GraphicRaycaster"/> reaches.
    /// Graphics under groups that do not block raycasts, outside their masks, or on hidden canvases are not hit.
    /// </summary>
    public void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        for (int b = drawOrder.Count - 1; b >= 0; b--)
        {
            Canvas canvas = drawOrder[b];
            if (!canvas.IsActiveAndEnabled || !GraphicRaycaster.Reaches(canvas)) continue;
            Camera? camera = canvas.ViewCamera;
            bool overlay = canvas.RenderMode == RenderMode.ScreenSpaceOverlay || (canvas.RenderMode == RenderMode.ScreenSpaceCamera && camera is null);
            if (!overlay && camera is null) continue;
            Ray ray = overlay ? new Ray(new Vector3(screen.X, screen.Y, -1e5f), Vector3.Forward) : CanvasProjection.ScreenToRay(camera!, screen);
            var items = canvas.items;
            for (int i = items.Count - 1; i >= 0; i--)
            {
                CanvasItem item = items[i];
                if (!item.Graphic.RaycastTarget || !item.BlocksRaycasts || !item.Graphic.IsActiveAndEnabled) continue;
                if (item.Clipped && !item.Clip.Contains(screen)) continue;
                if (!Hit(item.Graphic, ray, out Vector3 world, out float distance)) continue;
                results.Add(new RaycastResult
                {
                    GameObject = item.Graphic.GameObject,
                    Graphic = item.Graphic,
                    Canvas = canvas,
                    Distance = overlay ? 0f : distance,
                    Depth = i,
                    SortingOrder = canvas.RenderOrder,
                    Index = results.Count,
                    ScreenPosition = screen,
                    WorldPosition = world,
                });
            }
        }
    }

    /// <summary>The rectangle a rect transform covers on screen, in game-area pixels.</summary>
    public Rect ScreenBounds(RectTransform rect, Camera? camera)
    {
        rect.GetWorldCorners(corners);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            Vector3 point = camera is null ? corners[i] : CanvasProjection.WorldToScreen(camera, corners[i]);
            xMin = MathF.Min(xMin, point.X);
            yMin = MathF.Min(yMin, point.Y);
            xMax = MathF.Max(xMax, point.X);
            yMax = MathF.Max(yMax, point.Y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    void RoutePointers()
    {
        Prepare();
        EventSystem?.Process();
    }

    /// <summary>World canvases first (they sit among the scene's objects), then camera canvases, then overlays; each by sort order.</summary>
    static int SortKey(Canvas canvas)
    {
        int band = canvas.RenderMode switch
        {
            RenderMode.WorldSpace => 0,
            RenderMode.ScreenSpaceCamera => 1,
            _ => 2,
        };
        return band * 1_000_000 + Math.Clamp(canvas.RenderOrder, -499_999, 499_999);
    }

    static bool Hit(Graphic graphic, Ray ray, out Vector3 world, out float distance)
    {
        world = default;
        Matrix4x4 toWorld = graphic.Transform.LocalToWorldMatrix;
        var plane = new Plane(toWorld.MultiplyVector(Vector3.Forward), toWorld.GetPosition());
        if (!plane.Raycast(ray, out distance)) return false;
        world = ray.GetPoint(distance);
        Vector3 local = toWorld.Inverse.MultiplyPoint3x4(world);
        return graphic.IsRaycastLocationValid(new Vector2(local.X, local.Y));
    }

    void Collect(Canvas batch)
    {
        batch.items.Clear();
        Camera? camera = batch.ViewCamera;
        float alpha = 1f;
        bool blocks = true, clipped = false;
        Rect clip = default;
        if (!batch.IsRootCanvas) Inherit(batch.Transform.Parent, camera, ref alpha, ref blocks, ref clipped, ref clip);
        Visit(batch, camera, batch.Transform, alpha, blocks, clipped, clip, true);
    }

    /// <summary>What the ancestors of a nested canvas that sorts on its own add to it: their groups and masks.</summary>
    void Inherit(Transform? from, Camera? camera, ref float alpha, ref bool blocks, ref bool clipped, ref Rect clip)
    {
        bool groupsDone = false;
        for (Transform? at = from; at is not null; at = at.Parent)
        {
            var components = at.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case CanvasGroup { IsActiveAndEnabled: true } group when !groupsDone:
                        alpha *= group.Alpha;
                        blocks &= group.BlocksRaycasts;
                        groupsDone = group.IgnoreParentGroups;
                        break;
                    case RectMask2D { IsActiveAndEnabled: true } mask:
                        Rect bounds = ScreenBounds(mask.RectTransform, camera);
                        clip = clipped ? Intersect(clip, bounds) : bounds;
                        clipped = true;
                        break;
                }
            }
        }
    }

    void Visit(Canvas batch, Camera? camera, Transform node, float alpha, bool blocks, bool clipped, Rect clip, bool isBatchRoot)
    {
        GameObject gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        if (!isBatchRoot)
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Canvas nested && (!nested.Enabled || nested.OverrideSorting)) return;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { Enabled: true } group) continue;
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic) continue;
            if (clipped && !ScreenBounds(graphic.RectTransform, camera).Overlaps(clip)) continue;
            batch.items.Add(new CanvasItem(graphic, alpha, blocks, clipped, clip));
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not RectMask2D { Enabled: true } mask) continue;
            Rect bounds = ScreenBounds(mask.RectTransform, camera);
            clip = clipped ? Intersect(clip, bounds) : bounds;
            clipped = true;
        }
        for (int i = 0; i < node.ChildCount; i++) Visit(batch, camera, node.GetChild(i), alpha, blocks, clipped, clip, false);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        float xMax = MathF.Max(xMin, MathF.Min(a.XMax, b.XMax)), yMax = MathF.Max(yMin, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
