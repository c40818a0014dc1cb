using Orvantis.Helpers;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// One kind of daily task: what the player must do (a counter key and a goal), how it reads, which item it names and
/// how many stars it pays. A day's task is a copy of one of these, with the item drawn and put into its key.
/// </summary>
public class TaskSetItem : DataAsset
{
    public const string ItemNamePlaceholder = "\\tItemName";
    public const string ValuePlaceholder = "\\trvalue";
    public const string SpritePlaceholder = "\\tsprite";

    /// <summary>The rich-text sprite set that holds every task's inline picture.</summary>
    public const string SpriteSetName = "smile";

    /// <summary>The level number a new player plays first, as the order screen counts them.</summary>
    public const int FirstLevel = 1;

    public enum TaskRequiredItemType
    {
        None = 0,
        SpecifyItem = 1,
        FromList = 2,
    }

    public TaskRequiredItemType taskRequiredType;
    public string taskDesSpriteName = string.Empty;
    public string taskDescription = string.Empty;
    public string taskActionKey = string.Empty;
    public int taskRequiredValue = 1;
    public ItemInfo? taskSpecifyItem;
    public ItemInfoList? taskItemList;
    public bool repeatable;
    public int rewardEarned;
    public bool clearKeyWhenNotCompleteOnSave;
    public bool isUnused;

    /// <summary>
    /// The first level number (as the order screen counts them) at which the task may be drawn, for a task the
    /// player cannot do before the game opens what it counts; 0 draws it from the start.
    /// </summary>
    public int availableFromLevel;

    /// <summary>The name its stored keys use: the content's own, also on a day's copy.</summary>
    public string TaskName => Name.EndsWith("(Clone)", StringComparison.Ordinal) ? Name[..^"(Clone)".Length] : Name;

    /// <summary>Whether a player on level <paramref name="levelNumber"/> may be given the task.</summary>
    public bool IsOpenAt(int levelNumber) => availableFromLevel <= levelNumber;

    /// <summary>An item's part of a counter key: its name without spaces, in lower case.</summary>
    public static string ItemKey(ItemInfo item) => item.itemName.Replace(" ", string.Empty).ToLowerInvariant();

    /// <summary>The day's copy, with <paramref name="item"/> (when it takes one) in its key.</summary>
    public TaskSetItem CopyFor(ItemInfo? item)
    {
        var copy = Instantiate(this);
        if (taskRequiredType == TaskRequiredItemType.None) return copy;
        copy.taskSpecifyItem = item;
        if (item is not null) copy.taskActionKey = taskActionKey.Replace(ItemNamePlaceholder, ItemKey(item), StringComparison.Ordinal);
        return copy;
    }

    /// <summary>The row text: item, goal and the inline sprite's rich-text tag put in.</summary>
    public string Description
    {
        get
        {
            string text = taskDescription;
            if (taskRequiredType != TaskRequiredItemType.None && taskSpecifyItem is not null)
                text = text.Replace(ItemNamePlaceholder, NameWords.Split(taskSpecifyItem.itemName), StringComparison.Ordinal);
            text = text.Replace(ValuePlaceholder, taskRequiredValue.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            return text.Replace(SpritePlaceholder, $" <sprite=\"{SpriteSetName}\" name=\"{taskDesSpriteName}\">", StringComparison.Ordinal);
        }
    }
}
