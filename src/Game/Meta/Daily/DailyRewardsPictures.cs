using System.Globalization;
using Orvantis.GUI;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// Makes the pictures of a day's reward for its calendar cell, each an image beside a text: money as the coin and
/// "+{0}" (what the day pays without the ad's multiplier), an item as its thumbnail and its name, a bundle as the
/// pictures of its rewards in order. The wide cell of every 7th day shows money in the larger special layout.
/// </summary>
public class DailyRewardsPictures
{
    public Template? simpleCellPrefab;
    public Template? specialCellPrefab;
    public Sprite? coin;

    public List<ICellUI> GenerateLayout(DailyRewardsItem reward, bool specialLayout)
    {
        var pictures = new List<ICellUI>();
        Add(reward, specialLayout, pictures);
        return pictures;
    }

    void Add(DailyRewardsItem reward, bool specialLayout, List<ICellUI> pictures)
    {
        switch (reward)
        {
            case DailyRewardsMoney money:
                Picture(specialLayout ? specialCellPrefab : simpleCellPrefab, coin, "+" + money.rewardMoney.ToString(CultureInfo.InvariantCulture), 1f, pictures);
                break;
            case DailyRewardsSteakItem { itemInfo: { } item }:
                // The road map's picture of the item. Spices and decorations differ mostly by colour (two spices are red),
                // so a small caption names it.
                Picture(simpleCellPrefab, item.roadMapIcon ?? item.icon, item.DisplayName, CaptionScale, pictures);
                break;
            case DailyRewardsBundle bundle:
                foreach (var part in bundle.dailyRewardsItems) Add(part, specialLayout, pictures);
                break;
        }
    }

    const float CaptionScale = 0.8f;

    static void Picture(Template? template, Sprite? sprite, string caption, float textScale, List<ICellUI> pictures)
    {
        if (template is null) return;
        var picture = EngineObject.Instantiate(template).GetComponent<SimpleCellUI>();
        if (picture is null) return;
        if (picture.GetComponent<Image>() is { } image) image.Sprite = sprite;
        if (picture.GetComponent<Text>() is { } text)
        {
            text.Value = caption;
            text.FontSize *= textScale;
            text.MaxSize *= textScale;
            text.GameObject.SetActive(caption.Length > 0);
        }
        Arrange(picture);
        pictures.Add(picture);
    }

    /// <summary>
    /// Narrows the picture to its square image and its text and hangs both from fractions of it, so that a cell that
    /// shrinks the picture shrinks what is in it too.
    /// </summary>
    static void Arrange(SimpleCellUI picture)
    {
        if (picture.cellTransform is not { } rect || picture.GetComponent<Image>() is not { } image) return;
        float height = rect.SizeDelta.Y;
        var text = picture.GetComponent<Text>();
        bool captioned = text is { GameObject.ActiveSelf: true };
        float gap = captioned ? height * 0.15f : 0f;
        float width = height + gap + (captioned ? MathF.Ceiling(text!.PreferredWidth) : 0f);
        rect.SizeDelta = new Vector2(width, height);
        Hang(image.RectTransform, 0f, height / width);
        if (captioned) Hang(text!.RectTransform, (height + gap) / width, 1f);
    }

    static void Hang(RectTransform rect, float from, float to)
    {
        rect.AnchorMin = new Vector2(from, 0f);
        rect.AnchorMax = new Vector2(to, 1f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
