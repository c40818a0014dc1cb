using Cindervale;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.CowMap;

/// <summary>
/// One cut of the board: its meat shows once filled; while it is a gap, its outline shows and flashes red when a
/// wrong piece lands in it.
/// </summary>
public class BeefMapJigsawFragment : Component
{
    public float flickingDuration = 1f;
    public MeshRenderer? visual;
    public BeefMapName beefMapName;
    public Collider? collider;

    /// <summary>The gap's outline, under the meat.</summary>
    public MeshRenderer? shapeSprite;

    Color originalColor;
    bool hasOriginalColor;
    Routine? CRFlicking;
    bool isPlaceable;

    public bool IsPlaceable => isPlaceable;

    public bool IsFlashing => CRFlicking is { IsRunning: true };

    protected override void Awake()
    {
        visual ??= GetComponent<MeshRenderer>();
        collider ??= GetComponent<Collider>();
        RememberColour();
    }

    void RememberColour()
    {
        if (hasOriginalColor || shapeSprite?.SharedMaterial is not { } material) return;
        originalColor = material.Color;
        hasOriginalColor = true;
    }

    public void EnableVisual()
    {
        SFXManager.Instance?.PlayCorrectSFX();
        if (visual is not null) visual.Enabled = true;
        isPlaceable = false;
    }

    public void DisableVisual()
    {
        isPlaceable = true;
        if (visual is not null) visual.Enabled = false;
    }

    public void DisableBackground() => shapeSprite?.GameObject.SetActive(false);

    public void SlotFlicking()
    {
        if (!isPlaceable) return;
        StopRoutine(CRFlicking);
        SFXManager.Instance?.PlayIncorrectSFX();
        CRFlicking = StartRoutine(CR_Flicking());
    }

    IEnumerator<object?> CR_Flicking()
    {
        RememberColour();
        var material = shapeSprite?.SharedMaterial;
        float t = 0f;
        while (true)
        {
            if (t >= 1f) break;
            t += Time.DeltaTime / flickingDuration;
            // A triangle wave of 0.2 s between the outline's colour and red.
            float w = 1f - MathF.Abs((10f * Time.TimeSinceStart) % 2f - 1f);
            if (material is not null) material.Color = Color.Lerp(originalColor, Color.Red, w);
            yield return null;
        }
        if (material is not null) material.Color = originalColor;
        CRFlicking = null;
    }
}
