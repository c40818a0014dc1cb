/*
 * Holds the customer's state and runs its life cycle, from finding the face meshes to starting a
 * reaction. Awake locates the parts, then builds the hidden fork and the head effects; Start shows
 * the normal face and sets the blink clock; Update drives chewing and blinking from the chewing
 * flag and currentReaction. PlayReaction sets only the body in motion and records the action,
 * while currentReaction changes later, when the face sequence begins. FindFaceParts feeds the
 * meshes, material and textures that all face work depends on.
 */
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.Animation;
using Sizzle.Game.Customers.Judging;

namespace Sizzle.Game.Customers.Customer;

/// <summary>
/// The seated customer. <see cref="PlayReaction"/> starts the eating or drinking animation with the reaction's
/// trigger; the clips then call back by name at their moments (slice to fork, mouth, chewing, eaten, the face
/// reaction), and the face reaction ends by raising <see cref="OnEndAnimation"/>. In between the customer blinks.
/// </summary>
public partial class CustomerReactionController : Component
{
    public const string RightHandBone = "RightHand";
    public const string HeadBone = "Head";

    public string CharacterName = string.Empty;

    /// <summary>Raised when a face sequence has ended.</summary>
    public event Action? OnEndAnimation;

    /// <summary>
    /// Set when a face sequence starts, not by PlayReaction, so the customer can go on blinking
    /// while it eats.
    /// </summary>
    public CharacterReaction currentReaction;
    /// <summary>
    /// Chew does nothing unless this is Eating.
    /// </summary>
    public CharacterAction currentAction;

    /// <summary>Eyelid weight (times 100) over a blink's progress.</summary>
    public AnimationCurve blinkingCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    /// <summary>
    /// Seconds from the start of one blink to the start of the next.
    /// </summary>
    public float blinkingDuration = 3.2f;
    /// <summary>
    /// Blink progress per second; 1.5 makes a blink last about 0.67 s.
    /// </summary>
    public float blinkingSpeed = 1.5f;
    public float faceTransitionSpeed = 3f;
    /// <summary>
    /// When false, the face texture is left alone and CR_CrossFade returns at once, without its
    /// closing delay.
    /// </summary>
    public bool changedFacial = true;
    public Texture? normalFace;
    public Texture? redFace;
    public Texture? greenFace;
    /// <summary>
    /// Slot of the face among the body's materials; an index past the last slot leaves faceMaterial
    /// as it was.
    /// </summary>
    public int faceIndex;

    /// <summary>
    /// Only its local position and rotation are used, and they are applied relative to the right
    /// hand bone.
    /// </summary>
    public Transform? forkPlacementPoint;
    public Template? forkPrefab;
    public Transform? beverageGlassPlacementPoint;
    public Vector3 beverageGlassLocalPosition;
    public Animator? animator;
    /// <summary>
    /// Weight units per second: at 10, a shape needs 10 s to go from 0 to 100.
    /// </summary>
    public float blendshapeTransitionSpeed = 10f;

    public SkinnedMeshRenderer? body;
    public SkinnedMeshRenderer? teethUp;
    public SkinnedMeshRenderer? teethLow;
    public SkinnedMeshRenderer? tongue;

    public Transform? spicyEffectPlacementPoint;
    public Template? spicyEffectPrefab;
    public Transform? vomitEffectPlacementPoint;
    public Template? vomitEffectPrefab;

    /// <summary>Hearts and sparkles over the head when the dish delights.</summary>
    public Transform? delightEffectPlacementPoint;
    public Template? delightEffectPrefab;

    public Transform? drinkStartPoint;
    public Transform? eatStartPoint;
    public Transform? drinkEndPoint;
    public Transform? eatEndPoint;

    public ParticleSystem? spicyEffect;
    public ParticleSystem? vomitEffect;
    public ParticleSystem? delightEffect;

    Transform? glassPreviousParent;
    Vector3 glassPreviousLocalPos;
    Quaternion glassPreviousLocalRot;
    GameObject? beverageGlass;
    GameObject? fork;
    GameObject? money;
    GameObject? steakSlice;
    /// <summary>
    /// The fork's first child, or the fork itself when it has none; the slice hangs here.
    /// </summary>
    Transform? attachPoint;
    Material? faceMaterial;
    float nextBlinkTime;
    bool chewing;
    Routine? blinking;
    CustomerReactionSFX? customerReactionSFX;
    /// <summary>
    /// Body, upper teeth, lower teeth and tongue, in that order; an entry is null when the part was
    /// not found.
    /// </summary>
    readonly SkinnedMeshRenderer?[] faceMeshes = new SkinnedMeshRenderer?[4];

    public GameObject? Fork => fork;

    public GameObject? SteakSlice => steakSlice;

    public bool IsChewing => chewing;

    /// <summary>The money holder the special customer shows.</summary>
    public GameObject? MoneyObj => money ??= FindMoneyHolder();

    protected override void Awake()
    {
        // Must come first: it supplies the animator through which the hand and head bones are
        // found below.
        FindFaceParts();
        if (forkPrefab is not null && animator?.GetBoneTransform(RightHandBone) is { } hand)
        {
            fork = Instantiate(forkPrefab);
            fork.Transform.SetParent(hand, false);
            if (forkPlacementPoint is not null)
            {
                fork.Transform.LocalPosition = forkPlacementPoint.LocalPosition;
                fork.Transform.LocalRotation = forkPlacementPoint.LocalRotation;
            }
            attachPoint = fork.Transform.ChildCount > 0 ? fork.Transform.GetChild(0) : fork.Transform;
            // Stays hidden until PlayReaction starts a meal.
            fork.SetActive(false);
        }
        spicyEffect = MakeHeadEffect(spicyEffectPrefab, spicyEffectPlacementPoint);
        vomitEffect = MakeHeadEffect(vomitEffectPrefab, vomitEffectPlacementPoint);
        delightEffect = MakeHeadEffect(delightEffectPrefab, delightEffectPlacementPoint);
    }

    protected override void OnEnable()
    {
        // The start points belong to the scene, so they are looked up by name on each enable,
        // replacing earlier values; a missing object gives null. The end points are not looked up
        // here.
        drinkStartPoint = GameObject.Find("drinkStart")?.Transform;
        eatStartPoint = GameObject.Find("eatStart")?.Transform;
    }

    protected override void Start()
    {
        customerReactionSFX = FindObjectOfType<CustomerReactionSFX>();
        // The first blink is due at once.
        nextBlinkTime = Time.TimeSinceStart;
        if (changedFacial) faceMaterial?.SetTexture("_MainTex", normalFace);
    }

    protected override void Update()
    {
        if (chewing)
        {
            // At five times the clock the jaw goes from one side to the other in 0.2 s, so a full
            // cycle takes 0.4 s.
            float p = Mathf.PingPong(Time.TimeSinceStart * 5f, 1f);
            SetFaceWeight(FaceShape.ChewLeft, 100f * p);
            SetFaceWeight(FaceShape.ChewRight, 100f * (1f - p));
        }
        // Blinking goes on only with a neutral or displeased face; the other reactions keep the
        // eyelid shape at 0.
        if (currentReaction is CharacterReaction.None or CharacterReaction.NotHappy)
        {
            if (Time.TimeSinceStart >= nextBlinkTime && blinking is null) blinking = StartRoutine(CR_Blinking());
        }
        else
        {
            // A stopped routine can't clear the field or finish closing its curve, so both the
            // field and the eyelid weight are reset here; otherwise the eyes could stay half shut.
            if (blinking is not null) StopRoutine(blinking);
            blinking = null;
            body?.SetBlendShapeWeight(FaceShape.Blink, 0f);
        }
    }

    /// <summary>Starts the body animation: eating or drinking, and the reaction's trigger.</summary>
    public void PlayReaction(CharacterAction characterAction, CharacterReaction characterReaction, Action? callback)
    {
        // The parts are looked up again so that the meshes and textures are those of the body
        // present now.
        FindFaceParts();
        switch (characterAction)
        {
            case CharacterAction.Drinking:
                Reach(drinkStartPoint, drinkEndPoint);
                animator?.SetBool("Drinking", true);
                break;
            case CharacterAction.Eating:
                Reach(eatStartPoint, eatEndPoint);
                animator?.SetBool("Eating", true);
                fork?.SetActive(true);
                break;
        }
        currentAction = characterAction;
        // A reaction without a trigger, such as None, still plays the eating or drinking itself.
        if (TriggerOf(characterReaction) is { } trigger) animator?.SetTrigger(trigger);
        // Runs as soon as the animation has been requested, not when it is over; OnEndAnimation
        // reports the end of the face sequence.
        callback?.Invoke();
    }

    // The hand's reach runs between these points; without them it is left as the clips pose it.
    void Reach(Transform? from, Transform? to)
    {
        if (GetComponent<AnimationRetarget>() is not { } retarget) return;
        retarget.startPoint = from;
        retarget.endPoint = to;
    }

    public void ShowMoney(bool isShow)
    {
        MoneyObj?.SetActive(isShow);
        animator?.SetFloat("IdleBlend", isShow ? 1f : 0f);
    }

    /// <summary>
    /// Names the animator trigger that starts each reaction, or null where there is none. The
    /// thumbs have a trigger here but no face sequence in BlendShapeReaction.
    /// </summary>
    public static string? TriggerOf(CharacterReaction reaction) => reaction switch
    {
        CharacterReaction.Disgusting => "Disgusting",
        CharacterReaction.Vomit => "Vomit",
        CharacterReaction.Spicy => "Spicy",
        CharacterReaction.Delicious => "WIN_REACTION",
        CharacterReaction.NotHappy => "NEUTRAL_REACTION",
        CharacterReaction.ThumbUp => "ThumbUp",
        CharacterReaction.ThumbDown => "ThumbDown",
        _ => null,
    };

    /// <summary>The first direct child of <paramref name="targetTransform"/> (of the customer when null) whose name contains <paramref name="childName"/>.</summary>
    public Transform? FindChildByName(string childName, Transform? targetTransform)
    {
        var parent = targetTransform ?? Transform;
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Name.Contains(childName, StringComparison.Ordinal)) return parent.GetChild(i);
        return null;
    }

    /// <summary>
    /// Refreshes the meshes on every call but keeps an animator already set. The strings are
    /// matched against the names of direct children, case included, so they must change together
    /// with the models.
    /// </summary>
    void FindFaceParts()
    {
        body = FindChildByName("body", null)?.GetComponent<SkinnedMeshRenderer>();
        teethUp = FindChildByName("upper_teeth", null)?.GetComponent<SkinnedMeshRenderer>();
        teethLow = FindChildByName("lower_teeth", null)?.GetComponent<SkinnedMeshRenderer>();
        tongue = FindChildByName("tounge", null)?.GetComponent<SkinnedMeshRenderer>();
        animator ??= GetComponent<Animator>();
        faceMeshes[0] = body;
        faceMeshes[1] = teethUp;
        faceMeshes[2] = teethLow;
        faceMeshes[3] = tongue;
        if (body is not null && faceIndex < body.MaterialCount) faceMaterial = body.Materials[faceIndex];
        // A body that carries its own textures overrides those set on the customer, so skin and
        // face match.
        if (body?.GetComponent<FaceTextures>() is { } textures)
        {
            normalFace = textures.normalFace;
            redFace = textures.redFace;
            greenFace = textures.greenFace;
        }
    }

    /// <summary>
    /// Creates an effect on the head bone, or on the customer itself when no such bone is found.
    /// Gives null without a prefab or when the instance has no particle system; callers then simply
    /// play nothing.
    /// </summary>
    ParticleSystem? MakeHeadEffect(Template? prefab, Transform? placement)
    {
        if (prefab is null || Instantiate(prefab).GetComponent<ParticleSystem>() is not { } effect) return null;
        effect.Transform.SetParent(animator?.GetBoneTransform(HeadBone) ?? Transform, false);
        if (placement is not null)
        {
            effect.Transform.LocalPosition = placement.LocalPosition;
            effect.Transform.LocalRotation = placement.LocalRotation;
        }
        // Set after parenting, so the effect's local scale is one whatever the prefab had.
        effect.Transform.LocalScale = Vector3.One;
        return effect;
    }

    /// <summary>
    /// Inactive children are included because ShowMoney(false) switches the holder off. If several
    /// share the name, the last one visited wins; MoneyObj keeps a found holder and searches again
    /// after a null.
    /// </summary>
    GameObject? FindMoneyHolder()
    {
        GameObject? found = null;
        foreach (var child in GetComponentsInChildren<Transform>(includeInactive: true))
            if (child.Name == "MoneyHolder") found = child.GameObject;
        return found;
    }
}
