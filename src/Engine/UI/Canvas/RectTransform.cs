namespace Sizzle.Engine.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle. The anchors are
/// fractions of the parent's rectangle (min and max; apart, the element stretches with the parent); the pivot is the
/// fraction of the element's own rectangle that sits at <see cref="AnchoredPosition"/> from the anchor reference
/// point. When the parent's rectangle changes, children keep their anchored positions and size deltas, so they move
/// and stretch with it. Writing the plain local position or world position of an element is allowed too; the anchored
/// position follows.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 sizeDelta = new(100f, 100f);
    Vector2 anchoredPosition;
    // The local x and y this transform last wrote or read; anything else means the local position was set directly.
    Vector2 syncedLocal;
    bool hasSynced;
    Rect rect = new(-50f, -50f, 100f, 100f);
    // The parent rectangle the own rectangle was computed from; a different one now means a change we were not told of.
    Rect lastParentRect;

    /// <summary>Counts changes of the rectangle, for caches that depend on its size (text layout, meshes).</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetShape(value, anchorMax, pivot, sizeDelta, AnchoredPosition);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetShape(anchorMin, value, pivot, sizeDelta, AnchoredPosition);
    }

    /// <summary>The point of the element's own rectangle (as fractions of its size) that its position names.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetShape(anchorMin, anchorMax, value, sizeDelta, AnchoredPosition);
    }

    /// <summary>The size beyond what the anchors give: the whole size when both anchors are at one point.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetShape(anchorMin, anchorMax, pivot, value, AnchoredPosition);
    }

    /// <summary>Where the pivot sits relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync(ParentRect);
            return anchoredPosition;
        }
        set
        {
            Sync(ParentRect);
            anchoredPosition = value;
            Push();
        }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            Vector2 at = AnchoredPosition;
            return new Vector3(at.X, at.Y, LocalPosition.Z);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            syncedLocal = AnchorReference(ParentRect) + anchoredPosition;
            hasSynced = true;
            LocalPosition = new Vector3(syncedLocal.X, syncedLocal.Y, value.Z);
        }
    }

    /// <summary>The bottom-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            Vector2 offset = value - OffsetMin;
            SetShape(anchorMin, anchorMax, pivot, sizeDelta - offset, AnchoredPosition + Vector2.Scale(offset, Vector2.One - pivot));
        }
    }

    /// <summary>The top-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + Vector2.Scale(sizeDelta, Vector2.One - pivot);
        set
        {
            Vector2 offset = value - OffsetMax;
            SetShape(anchorMin, anchorMax, pivot, sizeDelta + offset, AnchoredPosition + Vector2.Scale(offset, pivot));
        }
    }

    /// <summary>The rectangle in this element's local space: its pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Rect parentRect = ParentRect;
            if (!parentRect.Equals(lastParentRect)) Refresh(parentRect);
            return rect;
        }
    }

    /// <summary>The parent's rectangle, or an empty one at the origin when the parent is not a UI element.</summary>
    internal Rect ParentRect => Parent is RectTransform parentRect ? parentRect.Rect : default;

    /// <summary>Sets the width or height, keeping the anchors (the size delta takes the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Vector2 parentSize = ParentRect.Size;
        Vector2 delta = sizeDelta;
        int i = (int)axis;
        delta[i] = size - parentSize[i] * (anchorMax[i] - anchorMin[i]);
        SizeDelta = delta;
    }

    /// <summary>
    /// Anchors the element to one edge of its parent along that edge's axis, <paramref name="inset"/> in from it and
    /// <paramref name="size"/> long (what layout groups do to their children).
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool end = edge is RectEdge.Top or RectEdge.Right;
        Vector2 min = anchorMin, max = anchorMax, delta = sizeDelta, position = AnchoredPosition;
        min[axis] = end ? 1f : 0f;
        max[axis] = min[axis];
        delta[axis] = size;
        position[axis] = end ? -inset - size * (1f - pivot[axis]) : inset + size * pivot[axis];
        if (min == anchorMin && max == anchorMax && delta.Equals(sizeDelta) && position.Equals(anchoredPosition)) return;
        SetShape(min, max, pivot, delta, position);
    }

    /// <summary>
    /// The four corners in world space (screen units for an overlay canvas), written into <paramref name="corners"/>:
    /// bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        Matrix4x4 toWorld = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = toWorld.MultiplyPoint3x4(corners[i]);
    }

    /// <summary>The four corners in local space, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 }) throw new ArgumentException("four corners are needed", nameof(corners));
        Rect rect = Rect;
        corners[0] = new Vector3(rect.XMin, rect.YMin, 0f);
        corners[1] = new Vector3(rect.XMin, rect.YMax, 0f);
        corners[2] = new Vector3(rect.XMax, rect.YMax, 0f);
        corners[3] = new Vector3(rect.XMax, rect.YMin, 0f);
    }

    /// <summary>Sets every placement value at once; the rectangle and the children follow.</summary>
    internal void SetShape(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta, Vector2 newAnchoredPosition)
    {
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        anchoredPosition = newAnchoredPosition;
        Push();
        Refresh(ParentRect);
    }

    /// <summary>Takes a parent's new rectangle: keeps the anchored position, recomputes the own rectangle.</summary>
    void ParentRectChanged(Rect oldParentRect, Rect newParentRect)
    {
        Sync(oldParentRect);
        Push(newParentRect);
        Refresh(newParentRect);
    }

    internal override void OnParentChanged(Transform? previousParent, bool worldPositionStays)
    {
        Rect oldParentRect = previousParent is RectTransform old ? old.Rect : default;
        Rect newParentRect = ParentRect;
        // A kept world pose means new local values; otherwise the anchored position stays, as it does for copies.
        if (worldPositionStays) Sync(newParentRect);
        else
        {
            Sync(oldParentRect);
            Push(newParentRect);
        }
        Refresh(newParentRect);
    }

    void Sync(Rect parentRect)
    {
        Vector3 local = LocalPosition;
        if (hasSynced && local.X.Equals(syncedLocal.X) && local.Y.Equals(syncedLocal.Y)) return;
        hasSynced = true;
        syncedLocal = new Vector2(local.X, local.Y);
        anchoredPosition = syncedLocal - AnchorReference(parentRect);
    }

    void Push() => Push(ParentRect);

    void Push(Rect parentRect)
    {
        Vector2 local = AnchorReference(parentRect) + anchoredPosition;
        syncedLocal = local;
        hasSynced = true;
        Vector3 current = LocalPosition;
        if (current.X.Equals(local.X) && current.Y.Equals(local.Y)) return;
        LocalPosition = new Vector3(local.X, local.Y, current.Z);
    }

    Vector2 AnchorReference(Rect parentRect)
    {
        Vector2 anchor = new(anchorMin.X + (anchorMax.X - anchorMin.X) * pivot.X, anchorMin.Y + (anchorMax.Y - anchorMin.Y) * pivot.Y);
        return parentRect.Position + Vector2.Scale(parentRect.Size, anchor);
    }

    void Refresh(Rect parentRect)
    {
        lastParentRect = parentRect;
        Vector2 size = Vector2.Scale(parentRect.Size, anchorMax - anchorMin) + sizeDelta;
        var updated = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        Rect old = rect;
        if (updated.Equals(old)) return;
        rect = updated;
        RectVersion++;
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.ParentRectChanged(old, updated);
    }
}
