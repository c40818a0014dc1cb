using System.Collections;
using Sizzle.Engine.Physics;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Core.Recording;

public partial class JexSoftbodyRecordingMotion
{
    /// <summary>
    /// Flips one real soft body with its own copy of the flip rig: every particle is pinned to the rig's bone
    /// nearest to it and follows that bone, out of the solver's reach, until the toss lands; then the particles get
    /// their masses back and the body settles on its own.
    /// </summary>
    public class MeatFlipper : Component, ITrackingTarget
    {
        /// <summary>How long after the landing the particles count as tracked, while the piece settles.</summary>
        public const float SettleSeconds = 0.15f;

        public event Action? onBeginTrackParticlePosition;
        public event Action? onStopTrackParticlePosition;

        public FlipMeatController? flipMeatController;
        public GameObject? parentFlipMeatController;

        SoftBody? softBody;
        Routine? flipRoutine;
        Vector3[] offsets = [];
        Transform?[] parents = [];
        readonly List<float> savedInverseMasses = new();

        static readonly WaitForSeconds settle = new(SettleSeconds);

        public SoftBody? SoftBody
        {
            get
            {
                if (softBody is null || !softBody.IsAlive) softBody = GetComponent<SoftBody>();
                return softBody;
            }
        }

        public bool IsFlipping => flipRoutine is { IsRunning: true };

        /// <summary>Makes this piece's own rig from the template, placed where the template is.</summary>
        public void Init(GameObject template)
        {
            var copy = Instantiate(template, template.Transform.Parent, true);
            copy.SetActive(true);
            parentFlipMeatController = copy;
            flipMeatController = copy.GetComponentInChildren<FlipMeatController>();
        }

        /// <summary>Flips towards a horizontal world direction; a flip already running is dropped without its callback.</summary>
        public void Flip(Vector3 direction, Action? callback)
        {
            StopRoutine(flipRoutine);
            Unpin();
            flipRoutine = StartRoutine(CR_Flip(direction, callback));
        }

        // A flip cut off by the piece going away must not leave its particles pinned.
        protected override void OnDisable() => Unpin();

        protected override void OnDestroy()
        {
            if (parentFlipMeatController is { IsAlive: true } rig) Destroy(rig);
        }

        IEnumerator CR_Flip(Vector3 direction, Action? callback)
        {
            var controller = flipMeatController ?? throw new InvalidOperationException($"flipper of '{GameObject.Name}' has no rig; call Init first");
            var body = SoftBody;
            if (body is not { IsLoaded: true } || body.Solver is not { } solver)
                throw new InvalidOperationException($"flipper of '{GameObject.Name}' has no loaded soft body");
            // The rig turns about the piece's own centre, so the piece lands where it lay.
            var rig = controller.Transform;
            rig.Position = Centre(body, solver);
            rig.Rotation = Quaternion.LookRotation(direction, Vector3.Up);
            controller.ResetPose();
            PinParticles(body, solver, controller.BoneList);

            bool complete = false;
            void OnEnd()
            {
                controller.OnEndFlipAnimation -= OnEnd;
                complete = true;
            }
            // Listen before the toss starts, so a toss that ends at once is not missed.
            controller.OnEndFlipAnimation += OnEnd;
            controller.SetFlipTrigger();
            onBeginTrackParticlePosition?.Invoke();

            while (!complete)
            {
                FollowBones(body, solver);
                yield return null;
            }
            Unpin();
            if (GetComponent<Rigidbody>() is { } rigidBody) rigidBody.IsKinematic = false;
            callback?.Invoke();
            yield return settle;
            onStopTrackParticlePosition?.Invoke();
        }

        /// <summary>
        /// Pins every particle (inverse mass 0, the old one saved) at its position in the space of the bone nearest
        /// to it (the first of equally near bones).
        /// </summary>
        void PinParticles(SoftBody body, SoftBodySolver solver, List<Transform> bones)
        {
            if (GetComponent<Rigidbody>() is { } rigidBody) rigidBody.IsKinematic = true;
            var indices = body.SolverIndices;
            savedInverseMasses.Clear();
            offsets = new Vector3[indices.Length];
            parents = new Transform?[indices.Length];
            var toWorld = solver.Transform.LocalToWorldMatrix;
            for (int k = 0; k < indices.Length; k++)
            {
                int index = indices[k];
                solver.Velocities[index] = Vector4.Zero;
                savedInverseMasses.Add(solver.InverseMasses[index]);
                solver.InverseMasses[index] = 0f;
                var position = toWorld.MultiplyPoint3x4((Vector3)solver.Positions[index]);
                float nearest = float.PositiveInfinity;
                foreach (var bone in bones)
                {
                    float distance = Vector3.Distance(bone.Position, position);
                    if (distance < nearest)
                    {
                        nearest = distance;
                        parents[k] = bone;
                    }
                }
                if (parents[k] is { } parent) offsets[k] = parent.WorldToLocalMatrix.MultiplyPoint3x4(position);
            }
            body.ApplyParticleProperties();
        }

        /// <summary>Gives the particles back the masses they had before they were pinned.</summary>
        void Unpin()
        {
            if (savedInverseMasses.Count == 0) return;
            if (SoftBody is { IsLoaded: true, Solver: { } solver } body)
            {
                var indices = body.SolverIndices;
                int count = Math.Min(indices.Length, savedInverseMasses.Count);
                for (int k = 0; k < count; k++) solver.InverseMasses[indices[k]] = savedInverseMasses[k];
                body.ApplyParticleProperties();
            }
            savedInverseMasses.Clear();
        }

        void FollowBones(SoftBody body, SoftBodySolver solver)
        {
            var indices = body.SolverIndices;
            var toSolver = solver.Transform.WorldToLocalMatrix;
            int count = Math.Min(indices.Length, parents.Length);
            for (int k = 0; k < count; k++)
            {
                if (parents[k] is not { IsAlive: true } parent) continue;
                int index = indices[k];
                var position = (Vector4)toSolver.MultiplyPoint3x4(parent.LocalToWorldMatrix.MultiplyPoint3x4(offsets[k]));
                solver.Velocities[index] = Vector4.Zero;
                solver.Positions[index] = position;
                // The skin reads the renderable copy, which the solver only refreshes on its next step.
                solver.RenderablePositions[index] = position;
            }
        }

        static Vector3 Centre(SoftBody body, SoftBodySolver solver)
        {
            var indices = body.SolverIndices;
            var sum = Vector3.Zero;
            for (int k = 0; k < indices.Length; k++) sum += (Vector3)solver.Positions[indices[k]];
            return solver.Transform.LocalToWorldMatrix.MultiplyPoint3x4(indices.Length > 0 ? sum / indices.Length : sum);
        }
    }
}
