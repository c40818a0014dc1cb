/*
 * Builds the smallest screen CanvasGroupVisibility can drive, a root with a canvas group and one
 * child container, and records its events in order. The constructor wires everything while the
 * root is inactive and activates it last; tests then act through Visibility and read the results
 * here.
 */
using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.Framework.Screens.Visibility;

/// <summary>A screen faded by a canvas group, with its four events written to <see cref="Events"/> as they fire.</summary>
public sealed class FadingScreen
{
    public FadingScreen(bool shownByDefault = false, float animationTime = 0.5f)
    {
        Root = new GameObject("screen");
        Root.SetActive(false);
        Root.AddComponent<RectTransform>();
        Group = Root.AddComponent<CanvasGroup>();
        var container = new GameObject("container").AddComponent<RectTransform>();
        container.SetParent(Root.Transform, false);
        Visibility = Root.AddComponent<CanvasGroupVisibility>();
        Visibility._CanvasGroup = Group;
        Visibility._Container = container;
        Visibility._ShowByDefault = shownByDefault;
        Visibility._AnimationTime = animationTime;
        // Subscribed before activation, so an event raised during start-up would be recorded too.
        Visibility.onStartShow.Subscribe(() => Events.Add("start show"));
        Visibility.onEndShow.Subscribe(() => Events.Add("end show"));
        Visibility.onStartHide.Subscribe(() => Events.Add("start hide"));
        Visibility.onEndHide.Subscribe(() => Events.Add("end hide"));
        Root.SetActive(true);
    }

    public GameObject Root { get; }

    public CanvasGroup Group { get; }

    public CanvasGroupVisibility Visibility { get; }

    public List<string> Events { get; } = new();

    public float Alpha => Group.Alpha;

    public bool ContainerActive => Visibility._Container.GameObject.ActiveSelf;

    /// <summary>
    /// True only when both flags are on, so a false result means at least one of them is off.
    /// </summary>
    public bool Interactive => Group.Interactable && Group.BlocksRaycasts;

    /// <summary>The events since the last call.</summary>
    public List<string> TakeEvents()
    {
        // Copied first, because clearing would also empty a list handed out directly.
        var taken = new List<string>(Events);
        Events.Clear();
        return taken;
    }
}
