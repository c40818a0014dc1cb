using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.App.Galleries;

/// <summary>
/// The reward calendar of the game's data file over a steak on its board, on a save of its own (the player's save is
/// not touched): the first two days claimed, today's lit, its buttons live.
/// </summary>
internal static class DailyGallery
{
    /// <summary>An item whose flags live in the gallery only.</summary>
    sealed class ShownItem : ItemInfo
    {
        bool unlocked;
        bool purchased;

        public override bool hasUnlocked { get => unlocked; set => unlocked = value; }

        public override bool hasPurchased { get => purchased; set => purchased = value; }
    }

    /// <summary>Adds to the gallery's own money at once.</summary>
    sealed class ShownPayer : IRewardPayer
    {
        public int Paid { get; private set; }

        public void Pay(int amount, Action onDone)
        {
            Paid += amount;
            onDone();
        }
    }

    public static void Build()
    {
        GalleryStage.MainCamera(40f, new Vector3(0f, 3.3f, -2.7f), new Vector3(0f, 0.05f, 0.1f));
        GalleryStage.Lights();
        GalleryStage.Solid("Board", Sizzle.Engine.Geometry.MeshBuilder.RoundedBox(new Vector3(1.6f, 0.12f, 2.1f), 0.05f, 3), GalleryStage.Wood, 0.1f, new Vector3(0f, -0.06f, 0f));

        var lists = new ItemInfoList();
        var content = DailyContent.Load(name => new ShownItem { Name = name, itemName = name }, _ => lists);
        var store = new MemoryPreferences();
        var clock = new DayClock(SystemClock.Instance, TimeZoneInfo.Local, store);
        var rewards = new DailyRewardsManager(store, clock, content.Calendar, new ShownPayer());
        store.SetInt(content.Calendar[0].Name, 1);
        store.SetInt(content.Calendar[1].Name, 1);

        var canvas = ScreensCanvas.Create("Daily Gallery");
        var screen = DailyRewardsScreenTemplate.Build(canvas.Transform, content.Calendar.Count);
        screen.Initialize(rewards);
        screen.Show();
    }
}
