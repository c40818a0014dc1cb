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

    public void SetProgress(float progress) => Present(progress, scale.SetProgress(progress));

    /// <summary>Fills the ring and shows the emoji already picked by the scale (-1 for none).</summary>
    public void Present(float progress, int emojiIndex)
    {
        GameObject.SetActive(true);
        if (circleImage is not null) circleImage.FillAmount = progress;
        for (int i = 0; i < emojiList.Count; i++) emojiList[i].SetActive(i == emojiIndex);
    }

    public int GetCorrespondingMoney() => scale.correspondingMoney;
}
