using Sizzle.Engine.Geometry;
using Sizzle.Game.Customers.Customer;

namespace Sizzle.Game.Content.Customers;

/// <summary>Six hair styles over the top and back of the head, each in its own colour, leaving the face clear.</summary>
internal static class CustomerHair
{
    public static void Build(Transform head, BodyPartHolder holder)
    {
        for (int style = 0; style < 6; style++)
        {
            var colour = CustomerLooks.HairColours[style];
            var hair = new GameObject("Hair " + style);
            hair.Transform.SetParent(head, false);
            Part(hair, MeshBuilder.Sphere(0.213f, 28, 18), colour, new Vector3(0f, 0.075f, 0.035f), new Vector3(1.04f, 0.9f, 1.02f));
            switch (style)
            {
                case 1:
                    // A bob: a fuller cap that falls to the jaw at the sides and back.
                    Part(hair, MeshBuilder.Sphere(0.2f, 24, 16), colour, new Vector3(0f, -0.02f, 0.07f), new Vector3(1.18f, 1.0f, 0.9f));
                    break;
                case 2:
                    Part(hair, MeshBuilder.Sphere(0.075f, 16, 12), colour, new Vector3(0f, 0.26f, 0.05f), Vector3.One);
                    break;
                case 3:
                    for (int spike = 0; spike < 7; spike++)
                    {
                        float angle = -60f + spike * 20f;
                        var cone = Part(hair, MeshBuilder.Cone(0.05f, 0.11f, 10), colour, Quaternion.Euler(0f, 0f, angle) * new Vector3(0f, 0.19f, 0f) + new Vector3(0f, 0.03f, 0.01f), Vector3.One);
                        cone.Transform.LocalRotation = Quaternion.Euler(-10f, 0f, angle);
                    }
                    break;
                case 4:
                    Part(hair, MeshBuilder.Capsule(0.16f, 0.46f, 20, 6), colour, new Vector3(0f, -0.08f, 0.12f), new Vector3(1.25f, 1f, 0.6f));
                    break;
                case 5:
                    // A side parting: a swept fringe over one brow.
                    var fringe = Part(hair, MeshBuilder.Capsule(0.05f, 0.26f, 14, 5), colour, new Vector3(0.03f, 0.16f, -0.15f), new Vector3(1f, 1f, 0.6f));
                    fringe.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 70f);
                    break;
            }
            var variant = new InseparableBodyPart();
            variant.bodyParts.Add(hair);
            holder.inseparableBodyParts.Add(variant);
        }
    }

    static GameObject Part(GameObject hair, Sizzle.Engine.Rendering.Mesh mesh, Color colour, Vector3 position, Vector3 scale)
    {
        var part = CustomerTemplate.Solid("Strands", mesh, colour, hair.Transform, position, gloss: 0.35f);
        part.Transform.LocalScale = scale;
        return part;
    }
}
