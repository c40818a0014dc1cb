/*
 * Checks how the road map is made from levels: BuildLevelList mixes special levels into the
 * regular ones day by day, BuildNodes turns that list into nodes, FindCurrentNode picks the
 * player's node and AssignStatus marks the nodes around it. Road runs the first step for most
 * tests and also returns the two source lists, which BuildNodes needs beside the full one. Levels
 * are bare objects with a name, and nothing is loaded.
 */
using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.OnDemand;
using Sizzle.Game.Meta.RoadMap;

namespace Sizzle.Game.Tests.Meta.RoadMap;

public sealed class RoadMapChainTests
{
    /// <summary>
    /// Loading and unloading throw, so code that tried to load a level while building the chain
    /// would fail the test.
    /// </summary>
    sealed class Level : LevelAsset
    {
        public override bool CanBeLoadedImmediately() => false;
        public override bool CanBeUnloadedImmediately() => false;
        public override LevelController LoadLevelImmediately() => throw new NotSupportedException();
        public override IAsyncLevelLoad LoadLevelAsync() => throw new NotSupportedException();
        public override void UnLoadLevelImmediately(LevelController level) => throw new NotSupportedException();
        public override IAsyncLevelUnload UnLoadLevelAsync(LevelController level) => throw new NotSupportedException();
    }

    /// <summary>
    /// Names count from zero, so Levels("L", 2) gives L0 and L1, while the nodes built from them
    /// are numbered from 1.
    /// </summary>
    static List<LevelAsset> Levels(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => (LevelAsset)new Level { Name = prefix + i }).ToList();

    static string Names(IEnumerable<LevelAsset> levels) => string.Join(" ", levels.Select(level => level.Name));

    static readonly DayModule ThreeADay = new() { levelAmountPerDay = 3 };

    /// <summary>
    /// Three regular levels make a day, and slot 1 puts the special before the day's second regular
    /// level: L0 S0 L1 L2, then L3 S1 L4 L5. With one special the second day takes S0 again, and
    /// with none the list stays regular.
    /// </summary>
    [Theory]
    [InlineData(2, "L0 S0 L1 L2 L3 S1 L4 L5")]
    [InlineData(1, "L0 S0 L1 L2 L3 S0 L4 L5")]
    [InlineData(0, "L0 L1 L2 L3 L4 L5")]
    public void Each_day_gets_its_special_level_before_the_regular_level_at_the_special_slot_taken_in_turn(int specials, string order)
    {
        var full = RoadMapChain.BuildLevelList(Levels("L", 6), Levels("S", specials), ThreeADay, specialSlot: 1);
        Assert.Equal(order, Names(full));
    }

    static (List<LevelAsset> Regular, List<LevelAsset> Special, List<LevelAsset> Full) Road(int regular, int special)
    {
        var regularLevels = Levels("L", regular);
        var specialLevels = Levels("S", special);
        return (regularLevels, specialLevels, RoadMapChain.BuildLevelList(regularLevels, specialLevels, ThreeADay, specialSlot: 1));
    }

    /// <summary>
    /// The name fills both the asset name and the character name, and the tiny sprite gives the
    /// node an icon that is not null.
    /// </summary>
    static SpecialLevelCustomerOnDemandAsset Vip(string name) => new() { Name = name, characterName = name, characterIcon = Sprite.Create(new Texture2D(2, 2, TextureFormat.RGBA32, false, name), new Rect(0f, 0f, 2f, 2f), Vector2.Zero) };

    [Fact]
    public void The_chain_numbers_the_levels_names_the_vips_in_turn_lists_each_unlock_once_and_ends_with_the_unknown_node()
    {
        var (regular, special, full) = Road(6, 2);
        var paprika = new SeasonJarInfo { itemName = "Paprika", price = 40 };
        var rosemary = new DecorationItemInfo { itemName = "Rosemary", price = 0 };
        var restaurant = new RestaurantInfo { itemName = "Bistro", price = 100 };
        // The null entry must be skipped, and Paprika, unlocked again by the next level, must not
        // get a second node.
        regular[0].itemsUnlockedOnFinish.AddRange([paprika, null!, rosemary]);
        regular[1].itemsUnlockedOnFinish.AddRange([paprika, restaurant]);

        var nodes = RoadMapChain.BuildNodes(full, regular, special, [Vip("Duke")]);

        // Unlocks follow the level that gives them, and the single VIP serves both special levels.
        // The text ends in a space because the unknown node's own text is empty.
        Assert.Equal("1 Paprika Rosemary Duke 2 Bistro 3 4 Duke 5 6 ", string.Join(" ", nodes.Select(node => node.nodeText)));
        Assert.Equal(RoadMapNodeData.Type.Unknown, nodes[^1].nodeType);
        // The items are Paprika (40), Rosemary (0) and Bistro (100) in chain order. Bistro has a
        // price but no cursor, so price alone does not decide it.
        Assert.Equal([true, false, false], nodes.Where(node => node.nodeType == RoadMapNodeData.Type.Item).Select(node => node.cursorVisibility));
        Assert.All(nodes.Where(node => node.nodeType != RoadMapNodeData.Type.Item && node.nodeType != RoadMapNodeData.Type.Unknown), node => Assert.True(node.cursorVisibility));
        // Regular levels carry their number; items, specials and the unknown node carry 0.
        Assert.Equal([1, 0, 0, 0, 2, 0, 3, 4, 0, 5, 6, 0], nodes.Select(node => node.levelNumber));
    }

    [Fact]
    public void Without_vip_customers_a_special_node_has_an_empty_name_and_no_icon_and_without_levels_there_is_no_chain()
    {
        var (regular, special, full) = Road(3, 1);
        var nodes = RoadMapChain.BuildNodes(full, regular, special, []);
        var vip = Assert.Single(nodes, node => node.nodeType == RoadMapNodeData.Type.SpecialLevel);
        Assert.Equal(string.Empty, vip.nodeText);
        Assert.Null(vip.nodeSprite);
        // An empty road gives no nodes at all, not even the unknown one at the end.
        Assert.Empty(RoadMapChain.BuildNodes([], [], [], []));
    }

    /// <summary>
    /// The achieved level counts from zero and -1 means none, so the next level's number is
    /// achieved + 2, limited to the last: 0 gives level 2 at node 2, and 40 gives level 6 at node
    /// 7. In a special level the answer is the nearest special node before that level: achieved 2
    /// leads to level 4 at node 4 and back to node 1, while achieved 3 leads to node 5.
    /// </summary>
    [Theory]
    // Node positions: 0 L1, 1 S, 2 L2, 3 L3, 4 L4, 5 S, 6 L5, 7 L6, 8 unknown.
    [InlineData(-1, false, 0)]
    [InlineData(0, false, 2)]
    [InlineData(0, true, 1)]
    [InlineData(2, false, 4)]
    [InlineData(2, true, 1)]
    [InlineData(3, true, 5)]
    [InlineData(4, false, 7)]
    [InlineData(40, false, 7)]
    public void The_current_node_after_a_restart_follows_the_level_counter_and_the_day_special(int achieved, bool inSpecial, int current)
    {
        var (regular, special, full) = Road(6, 2);
        var nodes = RoadMapChain.BuildNodes(full, regular, special, [Vip("Duke")]);
        Assert.Equal(current, RoadMapChain.FindCurrentNode(nodes, achieved, regular.Count, inSpecial, previous: 0));
    }

    [Fact]
    public void A_vip_or_an_item_whose_name_reads_as_a_number_is_never_taken_for_that_level()
    {
        var (regular, special, full) = Road(6, 2);
        // The chain begins 1, item "3", VIP "2", 2, 3. A search by node text for level 3 would
        // stop at the item in position 1, so the node's type and number have to decide.
        regular[0].itemsUnlockedOnFinish.Add(new SeasonJarInfo { itemName = "3", price = 10 });
        var nodes = RoadMapChain.BuildNodes(full, regular, special, [Vip("2")]);
        int current = RoadMapChain.FindCurrentNode(nodes, achievedLevel: 1, regular.Count, inSpecialLevel: false, previous: 0);
        Assert.Equal(RoadMapNodeData.Type.Level, nodes[current].nodeType);
        Assert.Equal(3, nodes[current].levelNumber);
    }

    [Fact]
    public void The_first_special_node_of_the_chain_is_never_taken_for_the_special_level_in_play()
    {
        var regular = Levels("L", 4);
        var special = Levels("S", 1);
        // Slot 0 puts a special at the very start: S, 1, 2, 3, S, 4, unknown. With nothing
        // achieved the result is node 1, the first regular level, although a special level is in
        // play.
        var full = RoadMapChain.BuildLevelList(regular, special, ThreeADay, specialSlot: 0);
        var nodes = RoadMapChain.BuildNodes(full, regular, special, [Vip("Duke")]);
        Assert.Equal(RoadMapNodeData.Type.SpecialLevel, nodes[0].nodeType);
        Assert.Equal(1, RoadMapChain.FindCurrentNode(nodes, achievedLevel: -1, regular.Count, inSpecialLevel: true, previous: 0));
    }

    [Fact]
    public void Statuses_are_complete_behind_the_current_node_and_incomplete_ahead()
    {
        var (regular, special, full) = Road(3, 1);
        var nodes = RoadMapChain.BuildNodes(full, regular, special, []);
        // The chain is 1, S, 2, 3, unknown, so index 2 is level 2. The special node behind it
        // counts as complete and the unknown node ahead as incomplete.
        RoadMapChain.AssignStatus(nodes, 2);
        Assert.Equal([RoadMapNodeData.NodeStatus.Complete, RoadMapNodeData.NodeStatus.Complete, RoadMapNodeData.NodeStatus.InProgress,
            RoadMapNodeData.NodeStatus.Incomplete, RoadMapNodeData.NodeStatus.Incomplete], nodes.Select(node => node.nodeStatus));
    }
}
