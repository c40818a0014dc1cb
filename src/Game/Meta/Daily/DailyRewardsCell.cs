using System.Globalization;
using Orvantis.GUI;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// One day of the calendar: "DAY n", the pictures of what it pays, a tick once claimed, lit (and tappable) while it
/// is today's. Several pictures in a normal cell share its room at 1.25 / n of their size; the wide cell of every
/// 7th day keeps their size with a plus sign between the first and the second.
/// </summary>
public class DailyRewardsCell : Component
{
    public Text? dayText;
    public GameObject? claimedMark;
    public Image? background;

    /// <summary>Where the pictures go: a row that centres them under the day.</summary>
    public RectTransform? picturesRoot;
    public DailyRewardsPictures? pictures;
    public Template? additionPrefab;
    public bool isSpecialCell;

    /// <summary>The cell's own button: today's claims it, as the claim button does.</summary>
    public Button? button;
    public Color activeColor = Color.White;
    public Color inactiveColor = Color.Gray;
    public Color claimedColor = Color.Gray;
    public Color textActiveColor = Color.Black;
    public Color textInactiveColor = Color.Gray;

    public DailyRewardsItem? rewardsItem { get; private set; }
    public readonly List<ICellUI> simpleCells = new();

    public void Set(int day, DailyRewardsItem reward, bool claimed, bool today)
    {
        if (!ReferenceEquals(reward, rewardsItem)) ShowPictures(reward);
        if (dayText is not null) dayText.Value = string.Format(CultureInfo.InvariantCulture, "DAY {0}", day + 1);
        claimedMark?.SetActive(claimed);
        if (background is not null) background.Color = claimed ? claimedColor : today ? activeColor : inactiveColor;
        if (button is not null) button.Interactable = today;
        foreach (var picture in simpleCells)
            if (picture.GetCachedComponent<Text>() is { } text) text.Color = claimed ? textInactiveColor : textActiveColor;
    }

    void ShowPictures(DailyRewardsItem reward)
    {
        simpleCells.Clear();
        if (picturesRoot is not null)
            for (int i = picturesRoot.ChildCount - 1; i >= 0; i--) Destroy(picturesRoot.GetChild(i).GameObject);
        rewardsItem = reward;
        if (pictures is null || picturesRoot is null) return;
        simpleCells.AddRange(pictures.GenerateLayout(reward, isSpecialCell));
        int n = simpleCells.Count;
        for (int i = 0; i < n; i++)
        {
            if (simpleCells[i].cellTransform is not { } rect) continue;
            rect.SetParent(picturesRoot, false);
            rect.LocalScale = Vector3.One;
            if (n > 1 && !isSpecialCell) rect.SizeDelta *= 1.25f / n;
            if (i == 0 && n > 1 && isSpecialCell && additionPrefab is not null) Instantiate(additionPrefab, picturesRoot);
        }
    }
}
