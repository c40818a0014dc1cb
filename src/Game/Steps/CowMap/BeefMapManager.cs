/*
 * Owns the state of the puzzle: which cuts are filled, which piece is carried and which glides are
 * running. StartPuzzle marks the gaps and has the generator fill the dock. A drag up from the dock
 * then goes through OnStateChanged, DragJarUp and FlipOut, and letting go reaches OnMouseUp, which
 * drops the piece. The piece judges its own landing and calls back, either to AddToFilledFragment
 * and ClearPrevDroppedItem or to ReturnJarIntoDock. Inputs are off during each hop and come back
 * in its callback.
 */
using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Rendering;
using EngineInput = Sizzle.Engine.Input;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>
/// Runs the cow-cuts jigsaw: the missing cuts wait as pieces in the dock; a piece dragged up out of it hops into
/// the holder over the board, follows the finger and falls when let go; the last filled cut completes the puzzle.
/// </summary>
public class BeefMapManager : Component
{
    /// <summary>
    /// Matches the scale the dock generator gives a piece, so it keeps one size in the slot and in
    /// the hand.
    /// </summary>
    const float CarriedScale = 5f;

    public bool GenerousMode = true;
    public float GenerousDistanceThreshold = 0.8f;
    public event Action? OnPuzzleComplete;

    public DockScrollViewInput? dockScrollViewInput;
    public GameObject? puzzleMap;
    public BeefItemHolderController? decorationContainer;
    public AnimationCurve flippingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float flipOutDuration = 0.15f;
    public float flipInDuration = 0.15f;
    public Vector3 liftingUpOffset = new(0f, 0.4f, 0.3f);
    public List<BeefMapName> missingPuzzleParts = new();
    public List<BeefMapJigsawFragment> jigsawFragments = new();
    public readonly List<BeefMapJigsawFragment> filledFragments = new();
    public BeefMapDockGenerator? beefMapDockGenerator;
    public HoldDragWorldControl? holdDragWorldControl;

    BeefMapItemController? currentItem;
    /// <summary>
    /// Keyed by piece, so one piece's glide home can be restarted without stopping another's.
    /// </summary>
    readonly Dictionary<BeefMapItemController, Routine?> flipInBeefMapItemCoroutineList = new();
    Routine? flipOutCoroutine;
    bool started;

    public BeefMapItemController? CurrentItem => currentItem;

    BeefItemHolderController? beefMapItemHolderController => decorationContainer;

    /// <summary>Sets the puzzle up for the missing cuts: called by the step's set-up, once.</summary>
    public void StartPuzzle()
    {
        if (started) return;
        started = true;
        beefMapDockGenerator ??= GetComponent<BeefMapDockGenerator>();
        holdDragWorldControl ??= GetComponent<HoldDragWorldControl>();
        // The generator shares this very list, and reads it in Generate, so it must be set before
        // that call.
        if (beefMapDockGenerator is not null) beefMapDockGenerator.missingPartsName = missingPuzzleParts;
        if (holdDragWorldControl is not null)
        {
            holdDragWorldControl.IsActive = false;
            holdDragWorldControl.OnMouseUp += OnMouseUp;
        }
        if (dockScrollViewInput is not null) dockScrollViewInput.OnStateChanged += OnStateChanged;
        beefMapItemHolderController?.HideBullseye();
        foreach (var fragment in jigsawFragments)
        {
            // Cuts that aren't missing count as filled from the start: with 11 fragments and 3
            // missing, the list begins at 8 and the third placement completes it.
            if (missingPuzzleParts.Contains(fragment.beefMapName)) fragment.DisableVisual();
            else filledFragments.Add(fragment);
        }
        beefMapDockGenerator?.Generate(this);
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds if StartPuzzle
        // never ran.
        if (holdDragWorldControl is not null) holdDragWorldControl.OnMouseUp -= OnMouseUp;
        if (dockScrollViewInput is not null) dockScrollViewInput.OnStateChanged -= OnStateChanged;
    }

    public BeefMapJigsawFragment? GetJigsawFragment(BeefMapName name) => jigsawFragments.Find(f => f.beefMapName == name);

    /// <summary>
    /// An unknown cut gives the world origin rather than an error; the autoplayer steers by this
    /// point.
    /// </summary>
    public Vector3 GetJigsawFragmentPoint(BeefMapName name) => GetJigsawFragment(name)?.Transform.Position ?? Vector3.Zero;

    public void AddToFilledFragment(BeefMapJigsawFragment fragment)
    {
        if (!filledFragments.Contains(fragment)) filledFragments.Add(fragment);
        // Compares counts only, so it relies on the list holding no fragment twice, which the
        // check above ensures.
        if (filledFragments.Count == jigsawFragments.Count) OnPuzzleComplete?.Invoke();
    }

    public void ClearPrevDroppedItem(UnitHolder? holder)
    {
        if (holder is not null) dockScrollViewInput?.Dock.RemoveItemFromDock(holder);
    }

    public void ReturnJarIntoDock(BeefMapItemController? piece, UnitHolder holder)
    {
        if (piece is null) return;
        // The new parent must be set first, because FlipIn glides to local zero, which then means
        // the slot's own centre.
        piece.Transform.SetParent(holder.Transform, true);
        FlipIn(piece);
    }

    public void DisableJigsawBackground()
    {
        foreach (var fragment in jigsawFragments) fragment.DisableBackground();
    }

    public void SetSeasonJarActive(bool active)
    {
        // Switches the world drag alone, leaving the dock's input as it is, whereas SetInputs
        // switches both.
        if (holdDragWorldControl is not null) holdDragWorldControl.IsActive = active;
    }

    void OnStateChanged()
    {
        if (dockScrollViewInput is null) return;
        switch (dockScrollViewInput.CurrentDockAction)
        {
            case DockAction.None:
                // The dock has finished with the finger, so a carried piece takes over the drag;
                // with none carried, the drag stays as it was.
                if (currentItem is not null) SetSeasonJarActive(true);
                break;
            case DockAction.Detecting:
            case DockAction.Scrolling:
                // While the finger may still be scrolling the dock, it must not move the holder
                // over the board as well.
                SetSeasonJarActive(false);
                break;
            case DockAction.DraggingUp:
                DragJarUp();
                break;
        }
    }

    void DragJarUp()
    {
        // One piece at a time: a further drag up is ignored until OnMouseUp clears currentItem.
        if (currentItem is not null || dockScrollViewInput is null) return;
        var holder = dockScrollViewInput.Dock.GetClosestItem(dockScrollViewInput.GetWorldPosition());
        var piece = holder?.GetComponentInChildren<BeefMapItemController>(true);
        if (piece is null)
        {
            Log.Info("temp jar is null", this);
            return;
        }
        // Set before FlipOut, whose callback may call OnMouseUp, and that drops nothing unless
        // currentItem is set.
        currentItem = piece;
        beefMapItemHolderController?.ShowBullseye();
        FlipOut(piece);
    }

    void FlipOut(BeefMapItemController piece)
    {
        StopRoutine(flipOutCoroutine);
        SFXManager.Instance?.PlayPopUpSFX();
        SetInputs(false);
        if (holdDragWorldControl is not null && MainCamera.Find() is { } camera)
        {
            var pointer = EngineInput.MousePosition;
            // Using the piece's own distance as depth puts the point under the finger about as far
            // away as the piece, so the holder starts near it; the offset then raises it into
            // view.
            float depth = Vector3.Distance(camera.Transform.Position, piece.Transform.Position);
            holdDragWorldControl.MoveTargetMoveObjectTo(camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth)) + liftingUpOffset);
        }
        var carrier = decorationContainer?.container;
        if (carrier is null) return;
        piece.Transform.SetParent(carrier, true);
        piece.Transform.LocalScale = Vector3.One * CarriedScale;
        flipOutCoroutine = StartRoutine(CR_FlippingJar(piece, true, Vector3.Zero, () =>
        {
            SetInputs(true);
            // The button is read afresh when the hop ends, so a finger lifted during the hop still
            // drops the piece instead of leaving it hanging.
            if (EngineInput.GetMouseButton(0)) decorationContainer?.ShowBullseye();
            else OnMouseUp();
        }));
    }

    void FlipIn(BeefMapItemController piece)
    {
        // A second return of the same piece stops the first, or two routines would write its
        // position in turn.
        if (flipInBeefMapItemCoroutineList.TryGetValue(piece, out var running)) StopRoutine(running);
        SetInputs(false);
        flipInBeefMapItemCoroutineList[piece] = StartRoutine(CR_FlippingJar(piece, false, Vector3.Zero, () =>
        {
            SetInputs(true);
            // The routine moves position only, so the turn picked up in the fall is undone here,
            // along with any change of scale.
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalScale = Vector3.One * CarriedScale;
            piece.Transform.LocalRotation = Quaternion.Identity;
            flipInBeefMapItemCoroutineList.Remove(piece);
        }));
    }

    void SetInputs(bool on)
    {
        if (holdDragWorldControl is not null) holdDragWorldControl.IsActive = on;
        if (dockScrollViewInput is not null) dockScrollViewInput.IsActive = on;
    }

    IEnumerator<object?> CR_FlippingJar(BeefMapItemController piece, bool isOut, Vector3 destination, Action callback)
    {
        var start = piece.Transform.LocalPosition;
        float t = 0f;
        while (true)
        {
            // Tested before the step, so the callback comes one frame after the last move. With a
            // duration of 0.15 s and frames of 0.06 s, t goes 0.4, 0.8, 1.2, and the fourth pass
            // calls back.
            if (t >= 1f)
            {
                callback();
                yield break;
            }
            t += Time.DeltaTime / (isOut ? flipOutDuration : flipInDuration);
            // Both t and the curve can pass 1, so the result is clamped to keep the piece from
            // overshooting its destination.
            piece.Transform.LocalPosition = Vector3.Lerp(start, destination, Math.Clamp(flippingCurve.Evaluate(t), 0f, 1f));
            yield return null;
        }
    }

    /// <summary>The finger let go: the carried piece falls onto the board.</summary>
    public void OnMouseUp()
    {
        // Both the drag control and the end of FlipOut call this; whichever comes second finds no
        // current item and does nothing.
        if (currentItem is not { } piece) return;
        piece.Transform.SetParent(Transform, true);
        piece.DropDown();
        // Lets DragJarUp take another piece while this one is still falling, as the piece finishes
        // its landing by itself.
        currentItem = null;
        beefMapItemHolderController?.HideBullseye();
    }
}
