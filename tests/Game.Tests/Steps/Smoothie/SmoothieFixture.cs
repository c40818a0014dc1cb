using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Smoothies;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Smoothie;

namespace Sizzle.Game.Tests.Steps.Smoothie;

/// <summary>
/// The two smoothie steps built from their kits in a headless host with the game's ingredients, run as the level
/// runner runs them: the ingredients step set up first, played by taps on the dock through the real pointer path,
/// and the blending step handed its cook data once the blender is filled.
/// </summary>
public sealed class SmoothieFixture : IDisposable
{
    public SmoothieFixture(string[]? required = null, string[]? unallowed = null)
    {
        // The blade tosses at random: a seeded draw makes every run toss alike.
        Random.InitState(7);
        Host = StepTestScene.Start(new MemoryPreferences(), SmoothieScene.CameraPosition, SmoothieScene.CameraTarget, SmoothieScene.FieldOfView, out var camera);
        Camera = camera;
        Ingredients = SmoothieCatalogue.Register(GameLevels.LoadSchedule());
        CookData = new JexStep.JexCookData();
        CookData.SetData(CookDataConst.REQUIRED_SMOOTHIE_INGR_LIST, Named(required));
        CookData.SetData(CookDataConst.UNALLOWED_SMOOTHIE_INGR_LIST, Named(unallowed));

        Root = EngineObject.Instantiate(new SmoothieKit().Register());
        Step = Root.GetComponent<JexSmoothie>()!;
        Movement = Root.GetComponent<SmoothieMovementManager>()!;
        Requirement = Root.GetComponent<SmoothieRequirementManager>()!;
        Step.SetCookData(CookData);
        Step.Setup();
        // The bowls glide to their places in the dock.
        Host.Wait(1f);
    }

    public HeadlessHost Host { get; }

    public Engine.Rendering.Camera Camera { get; }

    public Dictionary<string, SmoothieIngredientItemInfo> Ingredients { get; }

    public JexStep.JexCookData CookData { get; }

    public GameObject Root { get; }

    public JexSmoothie Step { get; }

    public SmoothieMovementManager Movement { get; }

    public SmoothieRequirementManager Requirement { get; }

    public JexSmoothieBlending? Blending { get; private set; }

    public BlenderMachine Blender => Step.blender!;

    List<SmoothieIngredientItemInfo> Named(string[]? names) => (names ?? []).Select(name => Ingredients[name]).ToList();

    public SmoothieItemController Item(string name)
    {
        foreach (var slot in Movement.IngredientDock!.Holders!)
            if (slot.GetComponentInChildren<SmoothieItemController>(true) is { } item && item.smoothieIngredientItemInfo?.itemName == name) return item;
        throw new InvalidOperationException($"no {name} in the dock");
    }

    public Vector2 Screen(Vector3 world)
    {
        var point = Camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Taps the ingredient's bowl and waits for the hop and a little of the fall.</summary>
    public void Tap(string name, int frames = 20)
    {
        Host.Tap(Screen(Item(name).Transform.Position));
        Host.Step(frames);
    }

    /// <summary>Presses the ingredient's bowl, drags the finger up out of the dock and lets go.</summary>
    public void DragUp(string name)
    {
        var finger = Screen(Item(name).Transform.Position);
        Host.Press(finger);
        Host.Step(2);
        for (int i = 0; i < 6; i++)
        {
            finger += new Vector2(0f, 30f);
            Host.Move(finger);
            Host.Step(2);
        }
        Host.Release();
        Host.Step(20);
    }

    public void PressNext()
    {
        Step.nextButton!.OnClick.Invoke();
        Host.Wait(1f);
    }

    /// <summary>Ends the ingredients step as the runner does and sets up the blending step on its cook data; waits for the gauge to slide in.</summary>
    public JexSmoothieBlending StartBlending()
    {
        Assert.True(Step.IsCompleted());
        var data = Step.GetCookData();
        Root.SetActive(false);
        var blending = EngineObject.Instantiate(new SmoothieBlendingKit().Register()).GetComponent<JexSmoothieBlending>()!;
        blending.SetCookData(data);
        blending.Setup();
        Host.Wait(0.6f);
        Assert.True(Blender.blendable);
        return Blending = blending;
    }

    /// <summary>Holds a finger on the middle of the screen for <paramref name="seconds"/> of game time, then lifts it.</summary>
    public void Hold(float seconds)
    {
        var middle = new Vector2(Engine.Screen.Width * 0.5f, Engine.Screen.Height * 0.5f);
        Host.Press(middle);
        Host.Step(1);
        Host.Wait(seconds);
        Host.Release();
        Host.Step(1);
    }

    public void Dispose() => Host.Dispose();
}
