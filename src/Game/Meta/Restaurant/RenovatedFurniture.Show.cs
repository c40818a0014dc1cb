using System.Collections;
using Orvantis.Events;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Framework.Settings;

namespace MG_RestaurantRenovation;

public partial class RenovatedFurniture
{
    /// <summary>The upgrade show: the close-up camera on the piece, the effect, the new model at its midpoint, and back.</summary>
    public void RenovateFurnitureItem()
    {
        IsRenovating = true;
        renovatedFurnitureUI?.EnableButtons(false);
        // The close-up is of the piece, and its own panel would float between it and the camera.
        panelShownBeforeShow = renovatedFurnitureUI is { IsShown: true };
        renovatedFurnitureUI?.HideImmediately();
        if (m_RestaurantController is { } controller) controller.Enabled = false;
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.StartUpgradeRestaurantItem);
        var cameras = VirtualCameraManager.Instance;
        if (cameras is null || cameraTargetProvider is not { } target)
        {
            OnCameraArrived();
            return;
        }
        focused = true;
        cameras.FocusAt(target, cameras.secondVirtualCamera, OnCameraArrived);
    }

    void OnCameraArrived()
    {
        if (IsActiveAndEnabled) StartRoutine(CR_Renovate());
    }

    IEnumerator CR_Renovate()
    {
        onRenovateFurnitureBegin.Invoke();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.UpgradeRestaurantItem);
        float duration = renovateParticleEffect?.Main.Duration ?? 0f;
        renovateParticleEffect?.Play();
        yield return new WaitForSeconds(duration * 0.5f);
        InstantiateCurrentModel();
        yield return new WaitForSeconds(duration * 0.5f);
        onRenovateFurnitureCompleted.Invoke();
        yield return new WaitForSeconds(renovateDelayDuration.Value);
        ReleaseCamera();
        if (m_RestaurantController is { } controller) controller.Enabled = true;
        yield return new WaitForSeconds(1f);
        EndShow();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EndUpgradeRestaurantItem);
    }

    void EndShow()
    {
        IsRenovating = false;
        renovatedFurnitureUI?.EnableButtons(true);
        if (panelShownBeforeShow) EnableCanvas(true);
        panelShownBeforeShow = false;
    }

    // Other screens pay into the money through settings of their own over the same key (the day's tips), which raise
    // no change here: while the panel shows, it follows the stored amount.
    protected override void Update()
    {
        if (renovatedFurnitureUI is { IsShown: true } && playerBudget.Get() != shownMoney) RefreshPanel();
    }

    void ReleaseCamera()
    {
        if (!focused) return;
        focused = false;
        if (VirtualCameraManager.Instance is { } cameras) cameras.ResetCam(cameras.secondVirtualCamera);
    }

    // The show was cut off (the restaurant switched or hidden): the camera, the turning and the panel come back.
    void AbandonShow()
    {
        ReleaseCamera();
        if (m_RestaurantController is { } controller) controller.Enabled = true;
        EndShow();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EndUpgradeRestaurantItem);
    }

    void OnEnterRestaurant()
    {
        if (renovatedFurnitureUI is not { } panel) return;
        if (furnitureDataContext.hasNextRenovatedItem) panel.ShowImmediately();
        else panel.HideImmediately();
    }

    void OnExitRestaurant() => renovatedFurnitureUI?.HideImmediately();

    void OnMoneyChanged(PPref<int>.ValueChangedData change)
    {
        if (renovatedFurnitureUI is not { } panel) return;
        shownMoney = change.newValue;
        if (furnitureDataContext.TryGetNextRenovatedItem(out var next)) panel.Initialize(furnitureDataContext, next!, change.newValue);
        else panel.HideImmediately();
    }

    // After a model is placed: the panel offers the next level, or goes for good at the last one.
    void RefreshPanel()
    {
        if (renovatedFurnitureUI is not { } panel) return;
        shownMoney = playerBudget.Get();
        if (furnitureDataContext.TryGetNextRenovatedItem(out var next)) panel.Initialize(furnitureDataContext, next!, shownMoney);
        else panel.HideImmediately();
    }

    public void EnableCanvas(bool isEnable)
    {
        if (renovatedFurnitureUI is not { } panel) return;
        if (!isEnable)
        {
            panel.HideImmediately();
            return;
        }
        panel.ShowImmediately();
        RefreshPanel();
    }

    public void EnableShadow(bool isEnable)
    {
        if (model is null) return;
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(true))
        {
            if (!shadowStateRenderers.TryGetValue(renderer, out var recorded))
            {
                recorded = (renderer.ShadowCastingMode, renderer.ReceiveShadows);
                shadowStateRenderers[renderer] = recorded;
            }
            renderer.ShadowCastingMode = isEnable ? recorded.Casting : ShadowCastingMode.Off;
            renderer.ReceiveShadows = isEnable && recorded.Receives;
        }
    }

    public void SetDissolveMaterial(float centre, bool isLeft) => dissolve.SetDissolveMaterial(centre, isLeft);

    public void EnableDissolve(bool isEnable) => dissolve.EnableDissolve(isEnable);
}
