/*
 * Shows the doneness to reach as a title and an optional picture. HudWidgets.TargetDoneness builds
 * the panel and fills in its widgets, and Instance then gives access to the newest panel. Awake
 * hides it by scaling it to zero, which leaves its object active, so Show must be called before
 * anything is seen. The setters skip a widget that is null.
 */
using System.Text;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.Hud;

/// <summary>The target-doneness panel: a title such as MEDIUM-RARE and an optional target picture.</summary>
public class GrillUI : Component
{
    static GrillUI? instance;

    public static GrillUI? Instance => instance;

    public GameObject? targetIconGameObject;
    public Image? targetImage;
    public Text? title;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        Hide();
    }

    protected override void OnDestroy()
    {
        NewestInstance.Release(ref instance, this);
    }

    public void Show() => Transform.LocalScale = Vector3.One;

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void EnableTargetImage(bool enabled) => targetIconGameObject?.SetActive(enabled);

    public void SetTargetImage(Sprite targetSprite)
    {
        if (targetImage is not null) targetImage.Sprite = targetSprite;
    }

    public void SetTargetTitle(string message)
    {
        if (title is not null) title.Value = FormatTitle(message);
    }

    /// <summary>"MediumRare" reads MEDIUM-RARE and "Well" reads WELL-DONE; text without inner capitals stays as it is.</summary>
    public static string FormatTitle(string message)
    {
        if (message == nameof(DonenessLevel.Well)) message = "WellDone";
        var text = new StringBuilder(message.Length + 4);
        for (int i = 0; i < message.Length; i++)
        {
            char c = message[i];
            // A hyphen goes before each capital A to Z after the first character, so the input
            // must be mixed case: MediumRare becomes Medium-Rare, while RAW would become R-A-W.
            if (i > 0 && c is >= 'A' and <= 'Z') text.Append('-');
            text.Append(c);
        }
        return text.ToString().ToUpperInvariant();
    }
}
