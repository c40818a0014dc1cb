using Sizzle.Engine.Animation;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Competition.Scoring;

/// <summary>
/// An examiner: a seated figure like the customers, in a chef's toque and one look of its own, with a score board
/// kept out of sight below the table's edge that it raises over its shoulder, the score written on the board's face.
/// </summary>
internal static class ExaminerTemplate
{
    public sealed record Look(string Name, int Body, int Eyes, int Cloth, int Glasses);

    static readonly Color Toque = new Color32(0xFF, 0xFB, 0xF4, 0xFF);
    static readonly Color BoardFace = new Color32(0xFF, 0xF8, 0xEE, 0xFF);
    static readonly Color BoardRim = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    static readonly Color Handle = new Color32(0x8A, 0x5A, 0x34, 0xFF);

    /// <summary>The board rig's place, just behind the table's edge at the examiner's right, in the examiner's space.</summary>
    static readonly Vector3 BoardRestPlace = new(-0.36f, 0.8f, 0.02f);

    public static ExaminerController Build(Transform parent, Vector3 localPosition, Look look)
    {
        var (root, _) = CustomerTemplate.BuildFigure("Examiner " + look.Name);
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = localPosition;
        CustomerTemplate.FixLook(root, look.Body, look.Eyes, hair: -1, look.Cloth, look.Glasses);
        BuildToque(Bone(root, CustomerReactionController.HeadBone));
        var animator = root.AddComponent<Animator>();
        animator.Controller = ExaminerAnimations.Figure;

        var examiner = root.AddComponent<ExaminerController>();
        examiner.mAnimator = animator;
        examiner.body = Face(root);
        examiner.blinkingDurationRange = new Vector2(2.2f, 4.5f);
        // Down again before the next dish is in front of it, so each score has a raise of its own.
        examiner.raiseHandDuration = 1.5f;
        (examiner.scoreBoardAnimator, examiner.scoreText) = BuildBoard(root.Transform);
        return examiner;
    }

    static Transform Bone(GameObject root, string name)
    {
        foreach (var bone in root.GetComponentsInChildren<Transform>(true))
            if (bone.Name == name) return bone;
        throw new InvalidOperationException($"the examiner has no bone '{name}'");
    }

    // The chosen body's parts all go by "body"; the face is the one whose mesh carries the expressions.
    static SkinnedMeshRenderer? Face(GameObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            if (renderer.GameObject.Name == "body" && renderer.SharedMesh is { BlendShapeCount: > ExaminerController.BlinkShape }) return renderer;
        return null;
    }

    static void BuildToque(Transform head)
    {
        var toque = new GameObject("Toque").Transform;
        toque.SetParent(head, false);
        toque.LocalPosition = new Vector3(0f, 0.19f, 0.01f);
        CustomerTemplate.Solid("Band", MeshBuilder.Cylinder(0.15f, 0.09f, 28), Toque, toque, Vector3.Zero, gloss: 0.1f);
        for (int i = 0; i < 7; i++)
        {
            float angle = i * MathF.Tau / 7f;
            var puff = CustomerTemplate.Solid("Puff", MeshBuilder.Sphere(0.085f, 14, 10), Toque, toque,
                new Vector3(MathF.Cos(angle) * 0.09f, 0.13f, MathF.Sin(angle) * 0.09f), gloss: 0.1f);
            puff.Transform.LocalScale = new Vector3(1f, 0.9f, 1f);
        }
        CustomerTemplate.Solid("Crown", MeshBuilder.Sphere(0.1f, 16, 12), Toque, toque, new Vector3(0f, 0.16f, 0f), gloss: 0.1f);
    }

    /// <summary>A rounded card with a gold rim on a wooden handle, and its face's number on a small world-space canvas.</summary>
    static (Animator, Text) BuildBoard(Transform examiner)
    {
        var rig = new GameObject("Score Board Rig");
        rig.Transform.SetParent(examiner, false);
        rig.Transform.LocalPosition = BoardRestPlace;
        var board = new GameObject(ExaminerAnimations.BoardPath).Transform;
        board.SetParent(rig.Transform, false);
        CustomerTemplate.Solid("Rim", MeshBuilder.RoundedBox(new Vector3(0.36f, 0.27f, 0.022f), 0.03f, 3), BoardRim, board, new Vector3(0f, 0.2f, 0f), gloss: 0.7f);
        CustomerTemplate.Solid("Face", MeshBuilder.RoundedBox(new Vector3(0.33f, 0.24f, 0.01f), 0.025f, 3), BoardFace, board, new Vector3(0f, 0.2f, -0.008f), gloss: 0.2f);
        CustomerTemplate.Solid("Handle", MeshBuilder.Cylinder(0.014f, 0.16f, 12), Handle, board, new Vector3(0f, 0.01f, 0f), gloss: 0.3f);

        var canvas = new GameObject("Score Text").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var rect = canvas.RectTransform;
        rect.SetParent(board, false);
        rect.SizeDelta = new Vector2(330f, 240f);
        rect.LocalScale = Vector3.One * 0.001f;
        rect.LocalPosition = new Vector3(0f, 0.2f, -0.0135f);
        var text = UiBuilder.Label(UiBuilder.Fill(rect, "Score"), string.Empty, 190f, ScreenPalette.Red, bold: true);

        var animator = rig.AddComponent<Animator>();
        animator.Controller = ExaminerAnimations.Board;
        return (animator, text);
    }
}
