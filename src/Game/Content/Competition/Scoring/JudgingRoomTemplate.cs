using Sizzle.Engine.Audio;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Customers;
using Sizzle.Game.Content.Dining;
using Sizzle.Game.Core.Sounds;
using Sizzle.Game.Customers.Competition.Scoring;

namespace Sizzle.Game.Content.Competition.Scoring;

/// <summary>
/// The judging stage, away from the kitchen: a long table with a red drape before a cream wall with a gold banner,
/// three examiners seated behind it, the dishes' carriers queued at its left end, the judging point in front of the
/// middle examiner and the way out past its right end; a close camera on the waiting dishes and a wide one on the
/// whole table; confetti at both ends and the win sound.
/// </summary>
internal static class JudgingRoomTemplate
{
    /// <summary>Where the stage stands, far enough from the kitchen and the dining room that neither shows behind it.</summary>
    public static readonly Vector3 Position = new(0f, 0f, -40f);

    public const float TableHeight = 0.8f;
    const float TableLength = 3.4f;
    const float TableDepth = 0.8f;
    const float TableCentreZ = 0.22f;
    const float DishLaneZ = -0.02f;
    const float ExaminerSpacing = 0.62f;

    public const int ZoomInPriority = 40;
    public const int ZoomOutPriority = 10;

    static readonly Color Cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color Wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    static readonly Color DarkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color Drape = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    static readonly Color Gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    static readonly Color Silver = new Color32(0xC9, 0xCE, 0xD6, 0xFF);

    static readonly ExaminerTemplate.Look[] Looks =
    [
        new("Left", Body: 1, Eyes: 0, Cloth: 2, Glasses: 0),
        new("Middle", Body: 3, Eyes: 1, Cloth: 5, Glasses: -1),
        new("Right", Body: 4, Eyes: 2, Cloth: 3, Glasses: 1),
    ];

    public static void Build(Transform parent, JexBattleScoring step)
    {
        var room = new GameObject("Judging Room").Transform;
        room.SetParent(parent, false);
        room.LocalPosition = Position;

        DiningRoomTemplate.Backdrop("Floor", MeshBuilder.Box(new Vector3(10f, 0.1f, 8f)), DarkWood, room, new Vector3(0f, -0.05f, 1f), 0.15f);
        DiningRoomTemplate.Backdrop("Wall", MeshBuilder.Box(new Vector3(10f, 5f, 0.1f)), Cream, room, new Vector3(0f, 2.5f, 2f), 0.05f);
        DiningRoomTemplate.Backdrop("Wainscot", MeshBuilder.Box(new Vector3(10f, 0.9f, 0.06f)), Wood, room, new Vector3(0f, 0.45f, 1.93f), 0.2f);
        DiningRoomTemplate.Backdrop("Rail", MeshBuilder.RoundedBox(new Vector3(10f, 0.06f, 0.1f), 0.02f, 2), DarkWood, room, new Vector3(0f, 0.92f, 1.9f), 0.3f);
        BuildBanner(room);
        BuildTable(room);

        var examiners = new ExaminerController[Looks.Length];
        for (int i = 0; i < Looks.Length; i++)
            examiners[i] = ExaminerTemplate.Build(room, new Vector3((i - 1) * ExaminerSpacing, 0f, TableCentreZ + TableDepth / 2f + 0.02f), Looks[i]);
        (step.examiner1, step.examiner2, step.examiner3) = (examiners[0], examiners[1], examiners[2]);

        step.opponentDiskPoint = DiningRoomTemplate.Place("Opponent Dish Carrier", room, new Vector3(-0.95f, TableHeight, DishLaneZ));
        step.playerDiskPoint = DiningRoomTemplate.Place("Player Dish Carrier", room, new Vector3(-1.55f, TableHeight, DishLaneZ));
        // The steps hand over a dish without its plate (the dining room's table has its own): each carrier is a plate.
        DiningRoomTemplate.BuildPlate(step.opponentDiskPoint);
        DiningRoomTemplate.BuildPlate(step.playerDiskPoint);
        step.opponentDishCover = BuildCloche(step.opponentDiskPoint);
        step.scoringDiskPoint = DiningRoomTemplate.Place("Scoring Point", room, new Vector3(0f, TableHeight, DishLaneZ));
        step.outScreenPoint = DiningRoomTemplate.Place("Out Of Screen Point", room, new Vector3(3.6f, TableHeight, DishLaneZ));

        step.zoomInCam = DiningRoomTemplate.Camera("Zoom In Camera", room, new Vector3(-1.25f, 1.6f, -2.05f), new Vector3(-1.25f, 0.92f, 0.1f), 50f, ZoomInPriority);
        step.zoomOutCam = DiningRoomTemplate.Camera("Zoom Out Camera", room, new Vector3(0f, 1.8f, -4.4f), new Vector3(0f, 1.12f, 0.3f), 50f, ZoomOutPriority);

        step.leftConfetti = Confetti(room, new Vector3(-0.8f, 0.85f, -0.55f), -20f);
        step.rightConfetti = Confetti(room, new Vector3(0.8f, 0.85f, -0.55f), 20f);
        var sound = new GameObject("Win Sound");
        sound.Transform.SetParent(room, false);
        step.audioSource = GameSounds.AddSource(sound, GameSounds.Chime);
    }

    static void BuildTable(Transform room)
    {
        var table = new GameObject("Judging Table").Transform;
        table.SetParent(room, false);
        table.LocalPosition = new Vector3(0f, 0f, TableCentreZ);
        Part("Table Top", MeshBuilder.RoundedBox(new Vector3(TableLength, 0.06f, TableDepth), 0.025f, 3), Wood, table, new Vector3(0f, TableHeight - 0.03f, 0f), 0.35f);
        Part("Cloth", MeshBuilder.RoundedBox(new Vector3(TableLength - 0.08f, 0.012f, TableDepth - 0.08f), 0.005f, 2), Cream, table, new Vector3(0f, TableHeight + 0.002f, 0f), 0.1f);
        Part("Drape", MeshBuilder.RoundedBox(new Vector3(TableLength - 0.04f, 0.66f, 0.03f), 0.012f, 2), Drape, table, new Vector3(0f, TableHeight - 0.38f, -TableDepth / 2f + 0.01f), 0.15f);
        Part("Drape Trim", MeshBuilder.RoundedBox(new Vector3(TableLength - 0.02f, 0.05f, 0.04f), 0.015f, 2), Gold, table, new Vector3(0f, TableHeight - 0.08f, -TableDepth / 2f), 0.8f);
        foreach (float x in (ReadOnlySpan<float>)[-1.0f, 0f, 1.0f])
            Part("Rosette", MeshBuilder.Cylinder(0.07f, 0.02f, 24), Gold, table, new Vector3(x, TableHeight - 0.33f, -TableDepth / 2f - 0.01f), 0.8f)
                .Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
    }

    /// <summary>A silver dome with a knob over the opponent's plate, for a battle whose steps made the opponent no dish.</summary>
    static GameObject BuildCloche(Transform carrier)
    {
        var cloche = Part("Cloche", MeshBuilder.Lathe(ClocheProfile(), 40), Silver, carrier, new Vector3(0f, 0.012f, 0f), 0.9f);
        Part("Knob", MeshBuilder.Sphere(0.022f, 14, 10), Silver, cloche.Transform, new Vector3(0f, 0.155f, 0f), 0.9f);
        return cloche;
    }

    /// <summary>A dome from the plate's well up to a rounded top, with a small lip at its foot.</summary>
    static Vector2[] ClocheProfile()
    {
        const int steps = 12;
        var profile = new Vector2[steps + 3];
        profile[0] = new Vector2(0.185f, 0f);
        profile[1] = new Vector2(0.18f, 0.008f);
        for (int i = 0; i <= steps; i++)
        {
            float angle = i * (MathF.PI / 2f) / steps;
            profile[i + 2] = new Vector2(i == steps ? 0f : 0.17f * MathF.Cos(angle), 0.008f + 0.135f * MathF.Sin(angle));
        }
        return profile;
    }

    /// <summary>A gold banner with three stars over the examiners.</summary>
    static void BuildBanner(Transform room)
    {
        var banner = DiningRoomTemplate.Backdrop("Banner", MeshBuilder.RoundedBox(new Vector3(2.6f, 0.42f, 0.05f), 0.05f, 3), Gold, room, new Vector3(0f, 2.75f, 1.93f), 0.6f);
        for (int i = -1; i <= 1; i++)
        {
            var star = Part("Star", MeshBuilder.Extrude(Star(0.13f, 0.055f), 0.03f, creaseAngle: 60f), Drape, banner.Transform, new Vector3(i * 0.7f, 0f, -0.04f), 0.4f);
            star.Transform.LocalScale = Vector3.One * (i == 0 ? 1.25f : 1f);
        }
    }

    static Vector2[] Star(float outer, float inner)
    {
        var outline = new Vector2[10];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return outline;
    }

    static Engine.Rendering.Particles.ParticleSystem Confetti(Transform room, Vector3 position, float lean)
    {
        var confetti = CustomerEffects.WinConfetti(best: true);
        confetti.Transform.SetParent(room, false);
        confetti.Transform.LocalPosition = position;
        confetti.Transform.LocalRotation = Quaternion.Euler(0f, 0f, lean);
        return confetti;
    }

    static GameObject Part(string name, Mesh mesh, Color colour, Transform parent, Vector3 localPosition, float gloss) =>
        CustomerTemplate.Solid(name, mesh, colour, parent, localPosition, gloss);
}
