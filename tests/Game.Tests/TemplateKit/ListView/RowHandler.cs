using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.TemplateKit.ListView;

/// <summary>
/// Rows of one template, 59 tall (60 with the list's gap) unless the entry is a <see cref="Tall"/> one; each view is
/// renamed after the entry it shows, and every view ever handed out is remembered.
/// </summary>
internal sealed class RowHandler : RecycleListView.IHandler
{
    public const float RowHeight = 59f;

    public RowHandler()
    {
        Template = new GameObject("Row");
        var rect = Template.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, RowHeight);
    }

    public sealed record Tall(float Height);

    public GameObject Template { get; }

    public HashSet<GameObject> Views { get; } = new();

    public GameObject GetPrefab(object? data) => Template;

    public void UpdateView(object? data, GameObject view)
    {
        Views.Add(view);
        view.Name = data?.ToString() ?? "";
        var rect = view.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(0f, data is Tall tall ? tall.Height : RowHeight);
    }
}
