using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>One step's circle on the result screen: the ring filled to the step's progress and the emoji its scale picks.</summary>
public class RatingCircle : Component
{
    /// <summary>The emojis, worst first, love last; one per range of <see cref="scale"/>.</summary>
    public List<GameObject> emojiList = new();

    public RatingCircleScale scale = new();

    public Image? circleImage;

    /// <summary>The ring's colour for each emoji, so a poor score reads red from across the room; none keeps the ring's own.</summary>
    public Color[] ringColours = [];

    public void SetProgress(float progress) => Present(progress, scale.SetProgress(progress));

    /// <summary>Fills the ring and shows the emoji already picked by the scale (-1 for none).</summary>
    public void Present(float progress, int emojiIndex)
    {
        GameObject.SetActive(true);
        if (circleImage is not null)
        {
            circleImage.FillAmount = progress;
            if (emojiIndex >= 0 && emojiIndex < ringColours.Length) circleImage.Color = ringColours[emojiIndex];
        }
        for (int i = 0; i < emojiList.Count; i++) emojiList[i].SetActive(i == emojiIndex);
    }

    public int GetCorrespondingMoney() => scale.correspondingMoney;
}
