using Sizzle.Game.Content.Shop;
using Sizzle.Game.Content.Steps;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Hammering;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Tests.Steps.Hammering;

/// <summary>
/// The hammering step on its stage, the ordered cut in the cook data, played by taps: bare (the step's own mallet)
/// or, with the shop's catalogue kept, begun from the hammer dock.
/// </summary>
public sealed class HammerFixture : IDisposable
{
    readonly BoardStepStage<JexHammer> stage;

    public HammerFixture(MeatKind meat = MeatKind.Striploin, bool withMeat = true, bool withDock = false)
    {
        stage = new BoardStepStage<JexHammer>(new HammerKit(), HammerTemplate.CameraPosition, HammerTemplate.CameraTarget,
            HammerTemplate.CameraFieldOfView, meat, withMeat, withDock ? KeepShop : null);
        // The meat settles on the board.
        Host.Step(60);
    }

    public BoardStepStage<JexHammer> Stage => stage;

    /// <summary>The shop's tools, when the step was built with the dock.</summary>
    public JEX.ShopData? Shop { get; private set; }

    public AdsManager? Ads { get; private set; }

    void KeepShop()
    {
        Shop = ShopContent.Build(ShopContent.LoadCatalogue(), studio: null);
        var keeper = new GameObject("Shop Manager");
        keeper.SetActive(false);
        keeper.AddComponent<ShopManager>().shopData = Shop;
        keeper.SetActive(true);
        Ads = new GameObject("Ads").AddComponent<AdsManager>();
    }

    public Sizzle.Engine.Hosting.HeadlessHost Host => stage.Host;

    public GameObject Root => stage.Root;

    public JexHammer Step => stage.Step;

    public HammerController Hammer => Step.Hammer!;

    public Sizzle.Engine.UI.Button NextButton => Step.nextButton!;

    public Sizzle.Engine.UI.Button FlipButton => Step.flipButton!;

    public float Gauge => GildingUI.Instance!.GetProgression();

    /// <summary>A tap under the hammer's head: one blow, waited out until the head is back up.</summary>
    public void Strike()
    {
        Host.Tap(ScreenPointOfHammer());
        Host.Step(15);
    }

    public Vector2 ScreenPointOfHammer() => stage.ScreenPointOf(Step.HammerHover!.Value);

    public void Tap(Sizzle.Engine.UI.Button button) => stage.Tap(button);

    public float? Progress => stage.CookData.GetData(CookDataConst.HAMMERING_PROGRESS, out float progress) ? progress : null;

    public void Dispose() => stage.Dispose();
}
