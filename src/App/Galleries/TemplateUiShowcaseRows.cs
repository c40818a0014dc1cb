using System.Globalization;
using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;
using static Sizzle.Engine.UI.UiBuilder;

namespace Sizzle.App.Galleries;

/// <summary>
/// The showcase list's rows: one template of an order row (a guest's face, the order's number, its dish and price),
/// made once and filled for each order that scrolls into view. Every tenth order is a VIP one: a taller, golden row with a star.
/// </summary>
internal sealed class TemplateUiShowcaseRows : RecycleListView.IHandler
{
    public const float RowHeight = 84f;
    const float VipRowHeight = 120f;
    static readonly string[] faces = ["face_happy", "face_love", "face_neutral", "face_happy", "face_sad"];
    static readonly string[] dishes = ["Ribeye", "Sirloin", "T-bone", "Fillet", "Rump", "Wagyu", "Lamb"];

    readonly GameObject row;

    public sealed record Order(int Number);

    public TemplateUiShowcaseRows()
    {
        // Kept under an inactive holder so that it never draws; copies made under the list are active.
        var holder = new GameObject("Row Templates");
        holder.SetActive(false);
        var rect = Rect("Order Row", holder.Transform);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, RowHeight);
        var background = Picture(rect, "panel", CoreGalleryGaugeUi.Paper, sliced: true);
        background.PixelsPerUnitMultiplier = 2.6f;
        Picture(Pin(Rect("Face", rect.Transform), new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(14f, 0f)), "face_happy", Color.White);
        Label(Pin(Rect("Number", rect.Transform), new Vector2(0f, 0.5f), new Vector2(110f, 60f), new Vector2(84f, 0f)), "", 30, ScreenPalette.Ink, bold: true, TextAnchor.MiddleLeft);
        Label(Pin(Rect("Dish", rect.Transform), new Vector2(0f, 0.5f), new Vector2(140f, 60f), new Vector2(196f, 0f)), "", 28, ScreenPalette.DarkWood, alignment: TextAnchor.MiddleLeft);
        Label(Pin(Rect("Price", rect.Transform), new Vector2(1f, 0.5f), new Vector2(72f, 60f), new Vector2(-16f, 0f)), "", 30, ScreenPalette.Ink, bold: true, TextAnchor.MiddleRight);
        row = rect.GameObject;
    }

    public GameObject GetPrefab(object? data) => row;

    public void UpdateView(object? data, GameObject view)
    {
        if (data is not Order order) throw new ArgumentException("the orders list shows orders only", nameof(data));
        bool vip = order.Number % 10 == 0;
        var rect = view.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(0f, vip ? VipRowHeight : RowHeight);
        view.GetComponent<Image>()!.Color = vip ? new Color(1f, 0.93f, 0.7f) : order.Number % 2 == 0 ? ScreenPalette.Cream : CoreGalleryGaugeUi.Paper;
        var face = rect.Find("Face")!.GetComponent<Image>()!;
        face.Sprite = UiAtlas.Get(vip ? "star" : faces[order.Number % faces.Length]);
        face.Color = vip ? ScreenPalette.Gold : Color.White;
        rect.Find("Number")!.GetComponent<Text>()!.Value = "#" + order.Number.ToString("D4", CultureInfo.InvariantCulture);
        rect.Find("Dish")!.GetComponent<Text>()!.Value = dishes[order.Number % dishes.Length];
        rect.Find("Price")!.GetComponent<Text>()!.Value = (10 + order.Number * 7 % 40).ToString(CultureInfo.InvariantCulture);
    }
}
