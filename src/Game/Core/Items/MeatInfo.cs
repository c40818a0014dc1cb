using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cooking;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Core.Items;

/// <summary>A cut of meat the customer can order.</summary>
public class MeatInfo : ItemInfo
{
    public Sprite? progressThumbnail;

    /// <summary>How fast the piece heats on the pan.</summary>
    public float heatFactor = 0.2f;

    public MeatKind meatKind;

    /// <summary>The meat's mesh and materials, referred to by the cook data when a level starts.</summary>
    public JexStep.MeshData meshData = new();

    /// <summary>The cut's recorded soft-body fall and flip, recorded on first use; null for a meat that has none.</summary>
    public Func<SoftbodyBonesBlueprint>? recordedMotion;

    /// <summary>Logs the meat's unlocked flag (a content check).</summary>
    public void LogHasUnlock() => Log.Info($"{itemName} has unlocked: {hasUnlocked}", this);
}
