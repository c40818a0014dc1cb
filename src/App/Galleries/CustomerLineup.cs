using Sizzle.Engine.Animation;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.App.Galleries;

/// <summary>
/// Six customers close up, each with a look of its own and a hair style of its own, on a cream ground: the bodies,
/// clothes, hair, faces and glasses side by side. After a moment some of them react (arms up, a shrug, a fanned mouth), so the cloth can be
/// seen bending over the shoulders and elbows.
/// </summary>
internal static class CustomerLineup
{
    const int Columns = 2, Rows = 3;

    public static void Build()
    {
        CustomerContent.Register();
        GalleryStage.MainCamera(24f, new Vector3(0f, 0.05f, -7.9f), Vector3.Zero);
        GalleryStage.Lights(0.95f);

        var template = Templates.Get(CustomerTemplate.Address);
        var reactions = new[] { "", "WIN_REACTION", "", "NEUTRAL_REACTION", "Spicy", "" };
        for (int i = 0; i < Columns * Rows; i++)
        {
            Random.InitState(100 + i * 7);
            var holder = new GameObject("Customer " + i);
            holder.SetActive(false);
            var customer = EngineObject.Instantiate(template, holder.Transform);
            var parts = customer.GetComponent<CustomerBodyPartManager>()!;
            parts.RandomBodyPart();
            // A hair style each, so the lineup shows them side by side.
            for (int style = 0; style < parts.hair.inseparableBodyParts.Count; style++)
                foreach (var hair in parts.hair.inseparableBodyParts[style].bodyParts) hair.SetActive(style == i);
            // No table in front: the seated legs would hang over the customer below.
            foreach (var part in customer.GetComponentsInChildren<Transform>(includeInactive: true))
                if (part.Name == "Legs") part.GameObject.SetActive(false);
            int column = i % Columns, row = i / Columns;
            holder.Transform.Position = new Vector3((column - 0.5f) * 0.95f, 0.4f - row * 1.08f - 0.8f, 0f);
            holder.Transform.Rotation = Quaternion.Euler(0f, (column - 0.5f) * -30f, 0f);
            holder.SetActive(true);
            if (reactions[i].Length > 0) holder.AddComponent<LateTrigger>().Set(customer.GetComponent<Animator>()!, reactions[i]);
        }
    }

    /// <summary>Pulls an animator trigger a second after the gallery opens.</summary>
    sealed class LateTrigger : Component
    {
        Animator? animator;
        string trigger = string.Empty;
        float at;

        public void Set(Animator target, string name)
        {
            animator = target;
            trigger = name;
            at = Time.TimeSinceStart + 1f;
        }

        protected override void Update()
        {
            if (animator is null || Time.TimeSinceStart < at) return;
            animator.SetTrigger(trigger);
            animator = null;
        }
    }
}
