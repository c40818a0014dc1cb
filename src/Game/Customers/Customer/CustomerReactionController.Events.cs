/*
 * Moves the props and the mouth as the eating and drinking clips progress. For a meal, the slice
 * goes onto the fork, the mouth opens and shuts, Ate hides the slice, and Chew switches the jaw
 * swing that Update performs. For a drink, SetBeverageToHand must run before ReturnGlassToParent,
 * because it records where the glass stood. Both props are found in the scene by fixed names.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Audio;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Customers.Customer;

public partial class CustomerReactionController
{
    /// <summary>Plays the eating and drinking sounds at the mouth.</summary>
    public AudioSource? mouthAudio;
    public AudioClip? eatingClip;
    public AudioClip? drinkingClip;

    /// <summary>Puts the dish's slice on the fork, centred on its attach point, so it follows the hand.</summary>
    public void SetSteakSliceToFork()
    {
        steakSlice = GameObject.Find("SelectedMeat");
        if (steakSlice is null || attachPoint is null) return;
        // The pivot sits at the centre of the renderer's bounds, so a slice whose own origin lies
        // 0.1 to one side still ends up centred when the pivot's local position becomes zero.
        var pivot = new GameObject("Slice Pivot").Transform;
        var renderer = steakSlice.GetComponentInChildren<Renderer>();
        pivot.Position = renderer is null ? steakSlice.Transform.Position : renderer.Bounds.Center;
        pivot.Rotation = Quaternion.Identity;
        steakSlice.Transform.SetParent(pivot, true);
        pivot.SetParent(attachPoint, true);
        pivot.LocalPosition = Vector3.Zero;
    }

    public void Ate()
    {
        if (mouthAudio is not null && eatingClip is not null) mouthAudio.PlayOneShot(eatingClip);
        steakSlice?.SetActive(false);
    }

    public void MouthMotion(int state)
    {
        // Opening from 0 to 100 at 800 per second takes 0.125 s, and closing at 1000 takes 0.1 s;
        // any state but 1 closes.
        if (state == 1) MoveFaceWeights(FaceShape.MouthOpen, 100f, 800f);
        else MoveFaceWeights(FaceShape.MouthOpen, 0f, 1000f);
    }

    public void Chew(int state)
    {
        if (currentAction != CharacterAction.Eating) return;
        chewing = state == 1;
        if (chewing) return;
        // Update stops writing these two weights once chewing is false, so without the reset the
        // jaw would stay at its last swing value.
        SetFaceWeight(FaceShape.ChewLeft, 0f);
        SetFaceWeight(FaceShape.ChewRight, 0f);
    }

    public void SetBeverageToHand()
    {
        beverageGlass = GameObject.Find("SelectedGlass");
        if (beverageGlass is null || beverageGlassPlacementPoint is null) return;
        glassPreviousParent = beverageGlass.Transform.Parent;
        glassPreviousLocalPos = beverageGlass.Transform.LocalPosition;
        glassPreviousLocalRot = beverageGlass.Transform.LocalRotation;
        beverageGlass.Transform.SetParent(beverageGlassPlacementPoint, false);
        beverageGlass.Transform.LocalPosition = beverageGlassLocalPosition;
        beverageGlass.Transform.LocalRotation = Quaternion.Identity;
    }

    public void Drank()
    {
        if (mouthAudio is not null && drinkingClip is not null) mouthAudio.PlayOneShot(drinkingClip);
    }

    public void ReturnGlassToParent()
    {
        if (beverageGlass is null) return;
        beverageGlass.Transform.SetParent(glassPreviousParent, false);
        beverageGlass.Transform.LocalPosition = glassPreviousLocalPos;
        beverageGlass.Transform.LocalRotation = glassPreviousLocalRot;
    }

    /// <summary>The hand reach is driven by the animator's own curves; the clips' marker needs no work here.</summary>
    public void SetHandIK(AnimationEvent animEvent)
    {
    }
}
