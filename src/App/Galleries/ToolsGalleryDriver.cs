using System.Globalization;
using Sizzle.Engine.UI;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.App.Galleries;

/// <summary>
/// Runs the tools gallery: builds the knife dock, and once control of that "step" has begun and the tool has sat
/// in its holder a moment, swaps in the hammer dock, and back. The wallet fills a little every few seconds.
/// </summary>
internal sealed class ToolsGalleryDriver : Component
{
    const float ShowSeconds = 2.5f;
    const float WalletSeconds = 4f;
    const int WalletStep = 60;

    public Func<bool, KnifePicker> build = null!;
    public PPrefInt wallet = null!;
    public Text amount = null!;

    KnifePicker? station;
    bool hammer;
    float swapAt = float.PositiveInfinity;
    float nextCoins;

    protected override void Start()
    {
        wallet.ValueChanged += change => amount.Value = change.newValue.ToString(CultureInfo.InvariantCulture);
        Open();
    }

    void Open()
    {
        station = build(hammer);
        station.onControlBegin.AddListener(() => swapAt = Time.TimeSinceStart + ShowSeconds);
    }

    protected override void Update()
    {
        if (Time.TimeSinceStart >= nextCoins)
        {
            nextCoins = Time.TimeSinceStart + WalletSeconds;
            wallet.Set(wallet.Get() + WalletStep);
        }
        if (Time.TimeSinceStart < swapAt || station is null) return;
        swapAt = float.PositiveInfinity;
        Destroy(station.Transform.Parent!.GameObject);
        hammer = !hammer;
        Open();
    }
}
