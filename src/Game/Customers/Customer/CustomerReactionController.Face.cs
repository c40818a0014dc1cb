/*
 * Animates the customer's face through blend shape weights and a texture fade on the face
 * material. BlendShapeReaction picks one sequence, which starts weight moves and fades as routines
 * of their own, sets the animator's closing trigger where it has one, and finishes through End.
 * Weight changes go through MoveFaceWeights or SetFaceWeight, which skip meshes lacking the shape;
 * blinking alone writes to the body directly. The sequences share faceMaterial, faceMeshes and
 * currentReaction with the rest of the class.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using System.Collections;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Customers.Customer;

public partial class CustomerReactionController
{
    /// <summary>Runs the face sequence of the reaction (called by the reaction clips with its number).</summary>
    public void BlendShapeReaction(int characterReaction)
    {
        var reaction = (CharacterReaction)characterReaction;
        // A repeated call with the reaction already showing is dropped, so its sequence doesn't
        // run twice. The field changes only when a sequence exists: ThumbUp, for instance, hides
        // the fork but leaves currentReaction alone.
        if (reaction == currentReaction) return;
        fork?.SetActive(false);
        IEnumerator? sequence = reaction switch
        {
            CharacterReaction.Disgusting => CR_Disgusted(),
            CharacterReaction.Vomit => CR_Vomiting(),
            CharacterReaction.Spicy => CR_Burning(),
            CharacterReaction.Delicious => CR_Delighted(),
            CharacterReaction.NotHappy => CR_Displeased(),
            _ => null,
        };
        if (sequence is null) return;
        currentReaction = reaction;
        StartRoutine(sequence);
    }

    public void RunSingleBlendshape(int blendshapeIndex, float toValue, float delay, Action? callback)
    {
        MoveFaceWeights(blendshapeIndex, toValue, blendshapeTransitionSpeed);
        // The callback waits for the delay only, not for the weight to arrive; at a speed of 10 a
        // move from 0 to 100 takes 10 s.
        if (callback is not null) StartRoutine(CR_After(delay, callback));
    }

    public void RunPairBlendshape(int index1, int index2, float toValue, float delay, Action? callback)
    {
        MoveFaceWeights(index1, toValue, blendshapeTransitionSpeed);
        // Only the second shape carries the callback, so it runs once for the pair.
        RunSingleBlendshape(index2, toValue, delay, callback);
    }

    public void RunPairBlendshapeParallel(int index1, int index2, float loopDuration, float delay, Action? callback) =>
        StartRoutine(CR_Swing(index1, index2, loopDuration, delay, callback));

    IEnumerator CR_Blinking()
    {
        // The next blink is timed from the start of this one: with the defaults a blink lasts 1 /
        // 1.5, about 0.67 s, and the next is due 3.2 s after this one began.
        nextBlinkTime = Time.TimeSinceStart + blinkingDuration;
        float t = 0f;
        while (true)
        {
            t = Mathf.Clamp01(t + blinkingSpeed * Time.DeltaTime);
            body?.SetBlendShapeWeight(FaceShape.Blink, blinkingCurve.Evaluate(t) * 100f);
            if (t >= 1f) break;
            yield return null;
        }
        // Update starts a new blink only while this field is null.
        blinking = null;
    }

    IEnumerator CR_Disgusted()
    {
        Log.Info("disgusting");
        MoveFaceWeights(FaceShape.Disgust, 100f, blendshapeTransitionSpeed);
        // With the default speed the fade takes about 0.33 s and the hold 3 s, so the sad face
        // follows after roughly 3.3 s. Without a face material, or with changedFacial off, both
        // are skipped.
        yield return CR_CrossFade(greenFace, 3f);
        MoveFaceWeights(FaceShape.Disgust, 0f, blendshapeTransitionSpeed);
        yield return null;
        animator?.SetTrigger("LOSE_REACTION");
        MoveFaceWeights(FaceShape.Sad, 100f, blendshapeTransitionSpeed);
        yield return null;
        End();
    }

    IEnumerator CR_Vomiting()
    {
        // Runs beside the sequence: sound and effect begin after about 0.33 s of fade plus 0.4 s,
        // well before the effect is stopped at 2.5 s.
        StartRoutine(CR_AfterFade(greenFace, 0.4f, () =>
        {
            customerReactionSFX?.PlayVomitSound();
            vomitEffect?.Play();
        }));
        MoveFaceWeights(FaceShape.VomitMouth, 100f, blendshapeTransitionSpeed);
        yield return new WaitForSeconds(2.5f);
        MoveFaceWeights(FaceShape.Sad, 100f, blendshapeTransitionSpeed);
        yield return null;
        animator?.SetTrigger("LOSE_REACTION");
        MoveFaceWeights(FaceShape.VomitMouth, 0f, blendshapeTransitionSpeed);
        vomitEffect?.Stop();
        yield return new WaitForSeconds(0.5f);
        customerReactionSFX?.PlayAngrySound();
        End();
    }

    IEnumerator CR_Burning()
    {
        StartRoutine(CR_AfterFade(redFace, 0.4f, () => spicyEffect?.Play()));
        yield return CR_Swing(FaceShape.BurnLeft, FaceShape.BurnRight, 1.5f, 0f, null);
        yield return null;
        MoveFaceWeights(FaceShape.Sad, 100f, blendshapeTransitionSpeed);
        yield return null;
        animator?.SetTrigger("LOSE_REACTION");
        // The swing leaves both shapes at whatever weight its last frame gave them, so they are
        // cleared by hand.
        SetFaceWeight(FaceShape.BurnLeft, 0f);
        SetFaceWeight(FaceShape.BurnRight, 0f);
        spicyEffect?.Stop();
        yield return new WaitForSeconds(0.5f);
        customerReactionSFX?.PlayAngrySound();
        End();
    }

    IEnumerator CR_Delighted()
    {
        StartRoutine(CR_AfterFade(normalFace, 0f, () => customerReactionSFX?.PlayHappySound()));
        delightEffect?.Play();
        MoveFaceWeights(FaceShape.Smile, 100f, blendshapeTransitionSpeed);
        yield return null;
        // The end is raised after one frame, while the smile and the fade are still under way;
        // listeners can't take it to mean that the face is at rest.
        End();
    }

    IEnumerator CR_Displeased()
    {
        StartRoutine(CR_CrossFade(normalFace, 0f));
        MoveFaceWeights(FaceShape.Smile, 70f, blendshapeTransitionSpeed);
        MoveFaceWeights(FaceShape.Frown, 100f, blendshapeTransitionSpeed);
        yield return null;
        End();
    }

    void End() => OnEndAnimation?.Invoke();

    IEnumerator CR_AfterFade(Texture? face, float callbackDelay, Action callback)
    {
        yield return CR_CrossFade(face, callbackDelay);
        callback();
    }

    /// <summary>Fades the face texture to <paramref name="face"/>, then waits <paramref name="callbackDelay"/>.</summary>
    IEnumerator CR_CrossFade(Texture? face, float callbackDelay)
    {
        if (!changedFacial || faceMaterial is null) yield break;
        // Starting from the material's current value lets a fade that was cut short go on from
        // there instead of jumping back.
        float lerp = faceMaterial.GetFloat("_Lerp");
        faceMaterial.SetTexture("_SecondTex", face);
        while (!Mathf.Approximately(lerp, 1f))
        {
            lerp = Mathf.Clamp01(lerp + faceTransitionSpeed * Time.DeltaTime);
            faceMaterial.SetFloat("_Lerp", lerp);
            yield return null;
        }
        // The new face becomes the base texture before the blend returns to 0, so the picture
        // stays the same and the next fade starts from this face.
        faceMaterial.SetTexture("_MainTex", face);
        faceMaterial.SetFloat("_Lerp", 0f);
        if (callbackDelay > 0f) yield return new WaitForSeconds(callbackDelay);
    }

    IEnumerator CR_Swing(int index1, int index2, float loopDuration, float delay, Action? callback)
    {
        float end = Time.TimeSinceStart + loopDuration;
        while (Time.TimeSinceStart < end)
        {
            // The two weights add up to 100 and follow the game clock, not the start of the swing:
            // at 12.25 s they are 25 and 75, at 13.25 s they are 75 and 25.
            float p = Mathf.PingPong(Time.TimeSinceStart, 1f);
            SetFaceWeight(index1, 100f * p);
            SetFaceWeight(index2, 100f * (1f - p));
            yield return null;
        }
        if (callback is null) yield break;
        yield return new WaitForSeconds(delay);
        callback();
    }

    IEnumerator CR_After(float delay, Action callback)
    {
        yield return new WaitForSeconds(delay);
        callback();
    }

    IEnumerator CR_MoveWeight(SkinnedMeshRenderer mesh, int index, float target, float speed)
    {
        while (true)
        {
            // The weight is read back from the mesh each frame, so a move starts from wherever the
            // shape is. The target must lie within 0 to 100: with 120 the clamp would hold the
            // weight at 100 and the loop would not end.
            float weight = Mathf.Clamp(Mathf.MoveTowards(mesh.GetBlendShapeWeight(index), target, speed * Time.DeltaTime), 0f, 100f);
            mesh.SetBlendShapeWeight(index, weight);
            if (Mathf.Approximately(weight, target)) yield break;
            yield return null;
        }
    }

    void MoveFaceWeights(int index, float target, float speed)
    {
        // Starts one routine per mesh that has the shape and returns at once; the weights change
        // over the following frames.
        foreach (var mesh in faceMeshes)
            if (HasShape(mesh, index)) StartRoutine(CR_MoveWeight(mesh!, index, target, speed));
    }

    void SetFaceWeight(int index, float weight)
    {
        foreach (var mesh in faceMeshes)
            if (HasShape(mesh, index)) mesh!.SetBlendShapeWeight(index, weight);
    }

    /// <summary>
    /// A missing renderer or mesh counts as not having the shape, which is what lets callers use
    /// the entry without a null check. With 14 shapes, index 13 passes and 14 does not.
    /// </summary>
    static bool HasShape(SkinnedMeshRenderer? mesh, int index) => mesh?.SharedMesh is { } shared && index < shared.BlendShapeCount;
}
