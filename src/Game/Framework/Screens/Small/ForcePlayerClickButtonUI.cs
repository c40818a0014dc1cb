using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// An overlay that puts a copy of one button (with its wired handlers) in front of everything else, exactly where the
/// button is, so the player can press nothing but it.
/// </summary>
public class ForcePlayerClickButtonUI : Component
{
    static ForcePlayerClickButtonUI? instance;

    public CanvasGroupVisibility visibility = null!;

    /// <summary>Receives the copies.</summary>
    public GameObject container = null!;

    /// <summary>The last copy made.</summary>
    public Button? currentButton;

    public static ForcePlayerClickButtonUI? Instance => NewestInstance.Live(instance);

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
        visibility = GetComponent<CanvasGroupVisibility>()
            ?? throw new InvalidOperationException($"the focus overlay '{Name}' needs a canvas group visibility on its own object");
    }

    /// <summary>Shows the overlay at once with a copy of <paramref name="button"/> over it; earlier copies stay.</summary>
    public void FocusOnButton(Button button)
    {
        ShowImmediately();
        var original = button.Transform;
        var copy = Instantiate(button.GameObject, container.Transform);
        copy.Transform.Position = original.Position;
        copy.Transform.LocalScale = original.LocalScale;
        copy.Transform.Rotation = original.Rotation;
        currentButton = copy.GetComponent<Button>();
    }

    public void Show() => visibility.Show();

    public void Hide() => visibility.Hide();

    public void ShowImmediately() => visibility.ShowImmediately();

    public void HideImmediately() => visibility.HideImmediately();
}
