using System.Collections;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Controls;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Sounds;

namespace Sizzle.App.Galleries;

/// <summary>
/// What the gallery's dock does with a pick, as a step would: a tap buys the jar when the wallet covers it (or shakes
/// when it does not) and makes an owned jar hop; a drag up lifts an owned jar out to follow the pointer until it is
/// let go, when it drops back into the row before the jar nearest to it. The wallet earns a few coins now and then.
/// Like a seasoning step, it keeps the board's hold-and-drag off while a gesture on the dock lasts, since the ray
/// of a press on the dock also finds the board behind it.
/// </summary>
internal sealed class CoreGalleryDockPicker : Component
{
    const int Earnings = 10;
    const int WalletLimit = 400;
    const float LiftScale = 1.3f;

    public PPrefInt wallet = null!;

    Dock dock = null!;
    DockScrollViewInput input = null!;
    UnitHolder? lifted;
    HoldDragWorldControl? holdDrag;
    AudioSource speaker = null!;
    bool holdDragPaused;

    protected override void Awake()
    {
        dock = GetComponent<Dock>()!;
        input = GetComponent<DockScrollViewInput>()!;
        input.OnTap += Tap;
        input.OnDraggingUp += Lift;
        input.OnStateChanged += PauseHoldDrag;
        speaker = GameObject.AddComponent<AudioSource>();
        speaker.PlayOnAwake = false;
    }

    protected override void Start()
    {
        holdDrag = FindObjectOfType<HoldDragWorldControl>();
        StartRoutine(Earn());
    }

    // Pointer callbacks come before Update, so the board's control is off before it sees the press.
    void PauseHoldDrag()
    {
        if (holdDrag is null || !holdDrag.IsActive || input.CurrentDockAction == DockAction.None) return;
        holdDrag.IsActive = false;
        holdDragPaused = true;
    }

    // Back on only once the pointer is up: switched on while held, it would take over the dock's gesture.
    void ResumeHoldDrag()
    {
        if (!holdDragPaused || lifted is not null || Input.GetPointer()) return;
        holdDragPaused = false;
        if (holdDrag is { IsAlive: true }) holdDrag.IsActive = true;
    }

    IEnumerator Earn()
    {
        while (true)
        {
            yield return new WaitForSeconds(2f);
            if (wallet.Get() < WalletLimit) wallet.Set(wallet.Get() + Earnings);
        }
    }

    void Tap()
    {
        if (dock.GetClosestItem(input.GetWorldPosition()) is not { } slot) return;
        var jar = Jar(slot);
        if (jar.GetComponent<PurchasableItemUIController>() is not { } tag)
        {
            Hop(jar);
            Play(GameSounds.Pop);
            return;
        }
        int money = wallet.Get();
        if (money < tag.itemPrice)
        {
            Shake(jar);
            Play(GameSounds.Buzz);
            return;
        }
        // As a step buys: the price comes off the stored money, then the tag goes.
        wallet.Set(money - tag.itemPrice);
        tag.TurnOffUI();
        Destroy(tag);
        Hop(jar);
        Play(GameSounds.CoinTick);
    }

    void Lift()
    {
        if (dock.GetClosestItem(input.GetWorldPosition()) is not { } slot) return;
        var jar = Jar(slot);
        if (jar.GetComponent<PurchasableItemUIController>() is not null)
        {
            Shake(jar);
            Play(GameSounds.Buzz);
            return;
        }
        Play(GameSounds.Whoosh);
        input.IsActive = false;
        // Out of the dock the slot hangs from the dock's parent, whose units differ: grow it in world terms.
        var size = slot.Transform.LossyScale;
        dock.RemoveItemFromDock(slot);
        slot.GameObject.SetActive(true);
        slot.lazyTransform.Scale = size * LiftScale;
        lifted = slot;
    }

    protected override void Update()
    {
        ResumeHoldDrag();
        if (lifted is null) return;
        if (Input.GetPointer())
        {
            lifted.lazyTransform.Position = PointerOnDockPlane();
            return;
        }
        dock.AddItemToDock(lifted);
        Play(GameSounds.Pop);
        lifted = null;
        input.IsActive = true;
    }

    // The pointer at the dock's distance from the camera, so a lifted jar keeps its size on screen.
    Vector3 PointerOnDockPlane()
    {
        var camera = Camera.Main!;
        float depth = camera.WorldToScreenPoint(dock.Container.Position).Z;
        var pointer = Input.PointerPosition;
        return camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
    }

    void Play(string sound) => speaker.PlayOneShot(GameSounds.Get(sound));

    static Transform Jar(UnitHolder slot) => slot.Transform.Find("Item")!;

    static void Hop(Transform jar)
    {
        Tweens.Kill(jar, complete: true);
        jar.MoveLocalTo(new Vector3(0f, 0.06f, 0f), 0.12f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }

    static void Shake(Transform jar)
    {
        Tweens.Kill(jar, complete: true);
        jar.RotateLocalTo(new Vector3(0f, 0f, 12f), 0.06f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo);
    }
}
