using System.Collections;
using Sizzle.Engine.UI;

namespace Cindervale;

/// <summary>
/// The page area of a tabbed screen: a change slides the old page out and the new one in from the side of the
/// change, both at one view width per <see cref="snappingTime"/>.
/// </summary>
public class Tabview : Component
{
    public readonly List<RectTransform> rectTransforms = new();
    public float snappingTime = 0.2f;
    RectTransform? selfRect;
    public int currentTab;
    bool animaitonIsRunning;

    public RectTransform SelfRect => selfRect ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"the tab view '{Name}' needs a rectangle");

    /// <summary>True while a slide runs.</summary>
    public bool AnimatonIsRunning
    {
        get => animaitonIsRunning;
        private set => animaitonIsRunning = value;
    }

    public int GetTabCount() => rectTransforms.Count;

    /// <summary>Slides to <paramref name="tab"/>, held to the pages there are.</summary>
    public void ChangeTab(int tab)
    {
        int target = Math.Clamp(tab, 0, Math.Max(GetTabCount() - 1, 0));
        if (target == currentTab || GetTabCount() == 0) return;
        AnimatonIsRunning = true;
        StartRoutine(RunSlide(currentTab, target));
    }

    IEnumerator RunSlide(int from, int to)
    {
        yield return StartRoutine(ChangeTabCR(from, to));
        AnimatonIsRunning = false;
    }

    public IEnumerator ChangeTabCR(int from, int to)
    {
        float width = SelfRect.Rect.Width;
        bool rightToLeft = from < to;
        RectTransform oldPage = rectTransforms[from], newPage = rectTransforms[to];
        newPage.SetAsFirstSibling();
        oldPage.SetAsLastSibling();
        var oldStart = new Vector2(0f, oldPage.AnchoredPosition.Y);
        var newStart = new Vector2(rightToLeft ? width : -width, newPage.AnchoredPosition.Y);
        oldPage.AnchoredPosition = oldStart;
        newPage.AnchoredPosition = newStart;
        yield return null;

        var shift = new Vector2(rightToLeft ? -width : width, 0f);
        Vector2 oldTarget = oldStart + shift, newTarget = newStart + shift;
        float elapsed = 0f;
        while (elapsed < snappingTime)
        {
            elapsed += Time.DeltaTime;
            float step = width * Time.DeltaTime / snappingTime;
            oldPage.AnchoredPosition = Vector2.MoveTowards(oldPage.AnchoredPosition, oldTarget, step);
            newPage.AnchoredPosition = Vector2.MoveTowards(newPage.AnchoredPosition, newTarget, step);
            yield return null;
        }
        oldPage.AnchoredPosition = oldTarget;
        newPage.AnchoredPosition = newTarget;
        newPage.SetAsLastSibling();
        currentTab = to;
    }
}
