using System.Collections;
using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>A tab button's face: its active or inactive icon, and an icon container that grows when active.</summary>
public class MainTabUnit : Component
{
    public Vector3 normalScale = new(1f, 1f, 0f);
    public Vector3 highlightScale = new(1.2f, 1.2f, 0f);
    public Transform imgContainer = null!;
    public Image activeIcon = null!;
    public Image inActiveIcon = null!;
    Routine? animationCR;

    public void ChangeStateImmediately(bool isActive)
    {
        SwapIcons(isActive);
        imgContainer.LocalScale = isActive ? highlightScale : normalScale;
    }

    /// <summary>Swaps the icons at once and eases the container's scale over <paramref name="runTime"/> seconds; nothing while the unit is switched off.</summary>
    public void ChangeState(bool isActive, float runTime)
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopRoutine(animationCR);
        animationCR = StartRoutine(CR_ChangeState(isActive, runTime));
    }

    IEnumerator CR_ChangeState(bool isActive, float runTime)
    {
        SwapIcons(isActive);
        Vector3 from = imgContainer.LocalScale, to = isActive ? highlightScale : normalScale;
        float factor = 0f;
        while (factor < 1f)
        {
            factor += runTime > 0f ? Time.DeltaTime / runTime : 1f;
            imgContainer.LocalScale = Vector3.Lerp(from, to, Math.Clamp(factor, 0f, 1f));
            yield return null;
        }
    }

    void SwapIcons(bool isActive)
    {
        activeIcon.GameObject.SetActive(isActive);
        inActiveIcon.GameObject.SetActive(!isActive);
    }
}
