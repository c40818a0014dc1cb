/*
 * Builds the steak at set-up, and at the end puts a copy of it on the serving dish and reports how
 * many sides were cooked. SetUpStep makes the steak under the pan, hangs smoke and oil on it, and
 * hands a SpawnCookObject to SizzlingCookObject.Init; from then on the steak cooks by itself.
 * GetCookData reads the steak's count and reuses its materials, so it has to run before OnDestroy
 * cleans up the record.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Engine.SoftBodies;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Orders;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.MiniGames.ShakingPan;

/// <summary>
/// The shake-the-pan dish's cooking step: a raw cube steak lies in the pan, the player tilts the pan and tosses the
/// steak until its six faces are cooked (or presses Done), and the cooked steak is served on the dish.
/// </summary>
public partial class JexSizzlingSteaksStep : JexPlayableStep, IOrderTextStep
{
    public string customerOrderMessage = "Cube Steak Please!";
    public SoftBodyBlueprint? softBodyBluePrintPrefab;
    public SoftBodyCollisionMaterial? collisionMaterialPrefab;
    public Mesh? steakMesh;
    /// <summary>The steak's shape for the physics: the steak's mesh with few vertices, so the hull is cheap to collide.</summary>
    public Mesh? steakCollisionMesh;
    public Material[] steakSharedMaterials = [];
    public SizzlingSteaksDataContext? minigameDataContext;
    public ParticleSystem? smokeDarkParticleFX;
    public ParticleSystem? sizzlingOilParticleFX;
    public Transform? steakSpawnPosition;
    public GameObject? dishSteak;
    public Button? doneBtn;
    public SizzlingSteakPanController? sizzlingSteakPanController;
    public SpawnCookObject? spawnCookObject;

    readonly Action onDoneBtnClicked;

    public JexSizzlingSteaksStep() => onDoneBtnClicked = OnDoneBtnClicked;

    /// <summary>
    /// Null until SetUpStep has finished, since storing the record is its last act; looked up anew
    /// on each read.
    /// </summary>
    public SizzlingCookObject? Steak => spawnCookObject?.steakObject?.GetComponent<SizzlingCookObject>();

    public override void Setup()
    {
        SetUpStep();
        base.Setup();
    }

    /// <summary>
    /// Changes the scene as well as reporting: each call hangs one more copy on the dish and lifts
    /// the dish's children again, so call it once per served steak.
    /// </summary>
    public override JexCookData GetCookData()
    {
        var cookData = RequireCookData();
        if (dishSteak is not null)
        {
            ServeOnDish(dishSteak);
            cookData.SetData(CookDataConst.DISK_OBJECT, dishSteak);
        }
        cookData.SetData(CookDataConst.SHAKING_PAN_PROGRESS, Steak?.cookedSides ?? 0);
        return base.GetCookData();
    }

    public void OnDoneBtnClicked() => isCompleted = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        doneBtn?.OnClick.AddListener(onDoneBtnClicked);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        doneBtn?.OnClick.RemoveListener(onDoneBtnClicked);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        spawnCookObject?.CleanUp();
    }

    void SetUpStep()
    {
        // Both requirements are checked before any object is made, so a step lacking its mesh or
        // pan throws without leaving a half-built steak.
        var mesh = steakMesh ?? throw new InvalidOperationException($"step '{Name}' has no steak mesh");
        var pan = sizzlingSteakPanController?.sizzlingSteakPan ?? throw new InvalidOperationException($"step '{Name}' has no pan");
        var spawn = steakSpawnPosition ?? Transform;
        var record = new SpawnCookObject();
        var steak = new GameObject("Meat_obj");
        // The steak must hang under the pan before SizzlingCookObject is added, because that
        // component searches its parents for the pan controller in Awake and again in Init.
        steak.Transform.SetParent(pan.Transform, false);
        steak.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        // Cancels the pan's scale so the steak keeps the spawn point's world size: under a pan
        // scaled by 2, a spawn scale of 1 gives a local scale of 0.5.
        steak.Transform.LocalScale = Vector3.Scale(spawn.LossyScale, Inverse(pan.Transform.LossyScale));
        record.steakObject = steak;
        record.steakCollisionMesh = steakCollisionMesh;

        if (smokeDarkParticleFX is { } smoke)
        {
            smoke.Transform.Position = spawn.Position;
            smoke.Transform.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
            smoke.Play(false);
            var follow = smoke.GetComponent<PositionConstraint>() ?? smoke.AddComponent<PositionConstraint>();
            follow.AddSource(new ConstraintSource(steak.Transform, 1f));
            follow.TranslationOffset = new Vector3(0f, -mesh.Bounds.Extents.Y, 0f);
            follow.Locked = true;
            follow.ConstraintActive = true;
        }
        if (sizzlingOilParticleFX is { } oil && smokeDarkParticleFX is not null)
        {
            oil.Transform.SetParent(smokeDarkParticleFX.Transform, false);
            oil.Transform.LocalRotation = Quaternion.Identity;
            oil.Transform.LocalPosition = new Vector3(0f, 0f, 0.15f);
        }

        // Cooking writes the face states into the material, so the steak gets copies and the
        // shared ones stay raw.
        foreach (var material in steakSharedMaterials) record.steakInstanceMaterials.Add(Instantiate(material));
        var blueprint = softBodyBluePrintPrefab is not null ? Instantiate(softBodyBluePrintPrefab) : new SoftBodyBlueprint();
        blueprint.GenerateFromMesh(mesh);
        record.steakBlueprint = blueprint;
        if (collisionMaterialPrefab is not null) record.steakCollisionMaterial = Instantiate(collisionMaterialPrefab);

        var cookObject = steak.AddComponent<SizzlingCookObject>();
        // Init reads the oil system and the tunables, so these fields must be filled before it
        // runs.
        cookObject.smokeDarkParticle = smokeDarkParticleFX;
        cookObject.sizzlingOilParticle = sizzlingOilParticleFX;
        if (minigameDataContext is not null) cookObject.minigameDataContext = minigameDataContext;
        cookObject.Init(record);
        spawnCookObject = record;
    }

    /// <summary>A copy of the cooked steak on the dish, drawn with the very materials the steak cooked, so it shows the same faces.</summary>
    void ServeOnDish(GameObject dish)
    {
        var served = new GameObject("SelectedMeat");
        served.Transform.SetParent(dish.Transform, false);
        // The loop below lifts this child too: 0.5 + 0.8 puts the centre at 1.3. The template's
        // 0.7 steak is 1.05 tall at this scale, so its underside is at 0.775, the top of the
        // template's stone.
        served.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        served.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        if (steakSpawnPosition is not null) served.Transform.Rotation = steakSpawnPosition.Rotation;
        served.AddComponent<MeshFilter>().SharedMesh = steakMesh;
        var renderer = served.AddComponent<MeshRenderer>();
        renderer.ReceiveShadows = false;
        var materials = spawnCookObject?.steakInstanceMaterials;
        // These are the record's own materials, not further copies, so they last only until
        // CleanUp destroys them.
        renderer.SharedMaterials = materials is { Count: > 0 } ? materials.ToArray() : steakSharedMaterials;
        served.AddComponent<MeshCollider>().SharedMesh = steakMesh;
        for (int i = 0; i < dish.Transform.ChildCount; i++)
            dish.Transform.GetChild(i).LocalPosition += new Vector3(0f, 0.8f, 0f);
        dish.SetActive(true);
    }

    /// <summary>
    /// Takes the reciprocal of each axis; a zero axis gives 0 rather than infinity, which flattens
    /// the steak along it.
    /// </summary>
    static Vector3 Inverse(Vector3 scale) =>
        new(scale.X != 0f ? 1f / scale.X : 0f, scale.Y != 0f ? 1f / scale.Y : 0f, scale.Z != 0f ? 1f / scale.Z : 0f);

    public OrderStepKind OrderStepKind => OrderStepKind.SizzlingSteaks;

    public string OrderText => customerOrderMessage;
}
