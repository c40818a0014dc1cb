/*
 * Lets a state's behaviour be supplied as delegates instead of a subclass; a null delegate is
 * skipped.
 */
namespace Cindervale.StateMachine;

public partial class StateMachine
{
    /// <summary>A behaviour made of three optional callbacks.</summary>
    public class ActionBehaviour : Behaviour
    {
        public ActionBehaviour() { }

        public ActionBehaviour(Action? onEnable, Action? onDisable, Action? onUpdate)
        {
            OnEnable = onEnable;
            OnDisable = onDisable;
            OnUpdate = onUpdate;
        }

        public Action? OnEnable { get; set; }

        public Action? OnDisable { get; set; }

        public Action? OnUpdate { get; set; }

        public override void Enable()
        {
            base.Enable();
            OnEnable?.Invoke();
        }

        public override void Disable()
        {
            // Enabled is already false when the callback runs.
            base.Disable();
            OnDisable?.Invoke();
        }

        /// <summary>
        /// Not gated by Enabled: after the controller's Stop the state stays current, so its
        /// updates still reach this callback.
        /// </summary>
        public override void Update() => OnUpdate?.Invoke();
    }
}
