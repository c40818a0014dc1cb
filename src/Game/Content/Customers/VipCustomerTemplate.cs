/*
 * Turns a fixed table of VIPs into templates that can be built by address, and into a list that
 * describes them. Register stores a factory under each address and puts the same address into the
 * list entry, so that string is the link between the two. When a factory runs, Build starts from a
 * regular customer, fixes its look and then hangs finery on the head bone, a sash on the head's
 * parent and a hidden money holder on the root. It therefore depends on the regular customer's
 * bones and on its CustomerReactionController.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Framework.OnDemand;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// The VIP customers: a customer with a look chosen once and for all, dressed apart from the regulars by gold
/// finery (a crown, a top hat or a tiara, a gold sash) and holding a fan of banknotes, the money holder that shows
/// the bonus until it is paid. Each is registered by address and listed, with its name and icon, for the road map
/// and the special levels.
/// </summary>
public static class VipCustomerTemplate
{
    public const string AddressPrefix = "Customers/VIP/";

    /// <summary>
    /// The value's name also becomes the name of the object that holds the finery.
    /// </summary>
    enum Finery { Crown, TopHat, Tiara }

    /// <summary>
    /// One row of the table. The numbers go to CustomerTemplate.FixLook as they stand, apart from
    /// Hair, which a top hat overrides.
    /// </summary>
    sealed record Vip(string Name, int Body, int Eyes, int Hair, int Cloth, int Glasses, Finery Finery, Color Accent);

    static readonly Color Gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    static readonly Color Banknote = new Color32(0x7C, 0xC5, 0x76, 0xFF);

    /// <summary>
    /// The order here is the order of the returned list. Names must differ, since the address is
    /// made from them, and renaming a VIP changes its address.
    /// </summary>
    static readonly Vip[] Vips =
    [
        new("Duke Beaumont", 0, 1, 2, 4, -1, Finery.Crown, new Color32(0x8E, 0x5C, 0xC8, 0xFF)),
        new("Madame Opal", 2, 2, 5, 6, 1, Finery.Tiara, new Color32(0xF0, 0x8C, 0xB4, 0xFF)),
        new("Mr. Goldbar", 3, 0, 0, 0, 0, Finery.TopHat, new Color32(0x26, 0x26, 0x2E, 0xFF)),
    ];

    /// <summary>Registers every VIP and returns them in the order the days take them.</summary>
    public static OnDemandAssetResourcesList Register()
    {
        var list = new OnDemandAssetResourcesList { Name = "VIP Customers" };
        foreach (var vip in Vips)
        {
            string address = AddressPrefix + vip.Name;
            var entry = vip;
            // The lambda puts off the work: Build runs when the factory is called, and each
            // factory keeps its own row.
            Templates.Register(address, () => Build(entry));
            list.list.Add(new SpecialLevelCustomerOnDemandAsset
            {
                Name = vip.Name,
                characterName = vip.Name,
                characterIcon = UiAtlas.Get("star"),
                assetReference = new Sizzle.Engine.Assets.AssetReference(address),
            });
        }
        return list;
    }

    static GameObject Build(Vip vip)
    {
        var root = CustomerTemplate.Build();
        root.Name = "VIP " + vip.Name;
        // A top hat replaces the row's hair with -1, so the Hair value of a top hat row has no
        // effect.
        CustomerTemplate.FixLook(root, vip.Body, vip.Eyes, vip.Finery == Finery.TopHat ? -1 : vip.Hair, vip.Cloth, vip.Glasses);
        var controller = root.GetComponent<CustomerReactionController>()!;
        controller.CharacterName = vip.Name;
        var head = Bone(root, CustomerReactionController.HeadBone);
        // The sash's offsets are measured from the head bone's direct parent. A bone inserted
        // between the two, such as a neck, would carry the sash off with it.
        var spine = head.Parent!;
        BuildFinery(head, vip);
        BuildSash(spine, vip.Accent);
        BuildMoneyHolder(root.Transform);
        return root;
    }

    /// <summary>
    /// Searches the whole hierarchy, inactive objects included, and returns the first exact match.
    /// It throws on a missing bone, so a changed rig fails here by name and not later on a null.
    /// </summary>
    static Transform Bone(GameObject root, string name)
    {
        foreach (var bone in root.GetComponentsInChildren<Transform>(true))
            if (bone.Name == name) return bone;
        throw new InvalidOperationException($"the customer has no bone '{name}'");
    }

    static void BuildFinery(Transform head, Vip vip)
    {
        var crown = new GameObject(vip.Finery.ToString());
        crown.Transform.SetParent(head, false);
        crown.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        switch (vip.Finery)
        {
            case Finery.Crown:
                CustomerTemplate.Solid("Band", MeshBuilder.Cylinder(0.12f, 0.07f, 24), Gold, crown.Transform, Vector3.Zero, gloss: 0.85f);
                for (int i = 0; i < 6; i++)
                {
                    // Six points 60 degrees apart on a circle of 0.1: i = 1 lands at about (0.05,
                    // 0.07, 0.087).
                    float angle = i * MathF.Tau / 6f;
                    var point = CustomerTemplate.Solid("Point", MeshBuilder.Cone(0.03f, 0.08f, 10), Gold, crown.Transform,
                        new Vector3(MathF.Cos(angle) * 0.1f, 0.07f, MathF.Sin(angle) * 0.1f), gloss: 0.85f);
                    // The jewel is a child of its point, so its offset counts from the point and
                    // it follows when the point is moved.
                    CustomerTemplate.Solid("Jewel", MeshBuilder.Sphere(0.014f, 10, 8), vip.Accent, point.Transform, new Vector3(0f, 0.055f, 0f), gloss: 0.9f);
                }
                break;
            case Finery.TopHat:
                CustomerTemplate.Solid("Brim", MeshBuilder.Cylinder(0.2f, 0.015f, 28), vip.Accent, crown.Transform, Vector3.Zero, gloss: 0.3f);
                CustomerTemplate.Solid("Crown", MeshBuilder.Cylinder(0.13f, 0.2f, 24), vip.Accent, crown.Transform, new Vector3(0f, 0.1f, 0f), gloss: 0.3f);
                // Slightly wider than the hat's 0.13, so the band lies over the surface and does
                // not flicker within it.
                CustomerTemplate.Solid("Ribbon", MeshBuilder.Cylinder(0.133f, 0.04f, 24), Gold, crown.Transform, new Vector3(0f, 0.03f, 0f), gloss: 0.85f);
                break;
            // Covers the tiara and also any finery without a case of its own, so a new enum value
            // needs a case above to look different.
            default:
                var ring = CustomerTemplate.Solid("Tiara", MeshBuilder.Torus(0.12f, 0.012f, 28, 8), Gold, crown.Transform, new Vector3(0f, -0.02f, -0.02f), gloss: 0.85f);
                ring.Transform.LocalRotation = Quaternion.Euler(-20f, 0f, 0f);
                CustomerTemplate.Solid("Gem", MeshBuilder.Sphere(0.03f, 12, 10), vip.Accent, crown.Transform, new Vector3(0f, 0.04f, -0.13f), gloss: 0.95f);
                break;
        }
    }

    static void BuildSash(Transform spine, Color accent)
    {
        // The customer's front is towards negative Z, which is why the sash, the tiara's gem and
        // the banknotes have negative Z offsets.
        var sash = CustomerTemplate.Solid("Sash", MeshBuilder.RoundedBox(new Vector3(0.06f, 0.6f, 0.02f), 0.008f, 2), Gold, spine, new Vector3(0f, 0.26f, -0.215f), gloss: 0.8f);
        sash.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 40f);
        // As a child of the sash the medal shares its 40 degree tilt; the quarter turn about X
        // points the cylinder's flat face to the front.
        CustomerTemplate.Solid("Medal", MeshBuilder.Cylinder(0.04f, 0.012f, 20), accent, sash.Transform, new Vector3(0f, 0f, -0.015f), gloss: 0.9f)
            .Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
    }

    /// <summary>A fan of banknotes with a coin, in front of the chest; hidden until the VIP shows the bonus.</summary>
    static void BuildMoneyHolder(Transform root)
    {
        // Hangs on the root and not on a bone, so head and spine movements leave it in place.
        var holder = new GameObject("MoneyHolder");
        holder.Transform.SetParent(root, false);
        holder.Transform.LocalPosition = new Vector3(0.18f, 0.95f, -0.38f);
        for (int i = 0; i < 4; i++)
        {
            // Each note sits 0.004 further forward than the last, so their faces do not coincide
            // where they overlap.
            var note = CustomerTemplate.Solid("Banknote", MeshBuilder.RoundedBox(new Vector3(0.16f, 0.08f, 0.006f), 0.004f, 1), Banknote, holder.Transform, new Vector3(0f, 0f, -i * 0.004f));
            // Gives -30, -10, 10 and 30 degrees, a fan even on both sides.
            note.Transform.LocalRotation = Quaternion.Euler(0f, 0f, -30f + i * 20f);
        }
        CustomerTemplate.Solid("Coin", MeshBuilder.Cylinder(0.035f, 0.01f, 20), Gold, holder.Transform, new Vector3(0f, -0.03f, -0.03f), gloss: 0.9f)
            .Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
        // While it is inactive, a search for the holder has to include inactive objects.
        holder.SetActive(false);
    }
}
