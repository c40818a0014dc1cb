/*
 * Assembles a playable yard in one synchronous pass, with each step using objects the earlier ones
 * return. The floor's collider feeds the navigation bake, the dummy's position becomes the
 * autopilot's first waypoint, and the player's transform and the pad's trigger are what the two
 * guards react to. Joystick input travels through one shared data object, from the stick component
 * to the character control and the on-screen visual. Objects whose components need wiring are kept
 * inactive until their fields are set, then switched on. After the build, behaviour lives in the
 * components and not here.
 */
#pragma warning disable CS0618 // the second guard shows the component-built state machine kept for old scenes
using Cindervale;
using Cindervale.StateMachineBehaviour;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Navigation;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Lines;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;
using State = Cindervale.StateMachineBehaviour.State;

namespace Sizzle.App.Galleries;

/// <summary>
/// The template kit working together on a tiled yard: the player walks with the joystick (by itself until you drag),
/// one guard walks its drawn route and chases the player round the crates by a code-built state machine, another
/// patrols, rests and chases whoever steps on its pad by a component-built one, a lofted Bezier track runs round
/// the yard with its centre line drawn, and a training dummy goes limp when walked into.
/// </summary>
internal static class TemplateGallery
{
    /// <summary>
    /// The player's body object carries this tag, and the pad filter, both pad relays, the
    /// watcher's chase and the dummy's ring all match against it. Use the constant in each place,
    /// because a body tagged otherwise would walk over the pad and ring unnoticed.
    /// </summary>
    public const string PlayerTag = "Player";

    static readonly Color tiles = new Color32(0xE9, 0xD8, 0xC0, 0xFF);
    static readonly Color crate = new Color32(0xB0, 0x78, 0x48, 0xFF);
    static readonly Color track = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    static readonly Color green = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    static readonly Color amber = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    static readonly Color steel = new Color32(0x6F, 0x7A, 0x86, 0xFF);

    public static void Build() => Build(uiKitOpen: false);

    /// <summary>The same yard with the template kit's UI panel open over it.</summary>
    public static void BuildWithUiKit() => Build(uiKitOpen: true);

    /// <summary>
    /// Both public entry points end here, and the flag reaches only the UI overlay at the end, so
    /// the yard itself is the same either way.
    /// </summary>
    static void Build(bool uiKitOpen)
    {
        GalleryStage.MainCamera(40f, new Vector3(0f, 15.5f, -9.6f), new Vector3(0f, 0f, 0.6f));
        GalleryStage.Lights(0.9f);

        var floor = Floor();
        Crate(new Vector3(-1.3f, 0f, 1.2f), new Vector3(1.1f, 0.9f, 1.1f), 12f);
        Crate(new Vector3(1.5f, 0f, 3.2f), new Vector3(1.4f, 0.8f, 0.9f), -8f);
        Crate(new Vector3(1.8f, 0f, -0.6f), new Vector3(0.9f, 1f, 0.9f), 25f);
        Track();

        // The dummy comes before the player because its position is handed on as the autopilot's
        // first target.
        var dummy = TemplateGalleryDummy.Build(new Vector3(-1.2f, 0f, -2.6f));
        var data = new VirtualJoyStickSharedData();
        var player = Player(data, dummy.Transform.Position);
        // Only the floor is listed as ground. The bake runs once the crates stand in the yard and
        // before either guard is given its agent, so something placed later than this line cannot
        // be part of that bake.
        var surface = new GameObject("Navigation").AddComponent<NavigationSurface>();
        surface.Ground.Add(floor);
        surface.Bake();

        // The first point is also where CodeGuard places its figure, so the guard starts on its
        // route. Move the two together.
        var routeA = Route("Guard Route", green, new Vector3(-2.4f, 0f, 3.9f), new Vector3(2.7f, 0f, 4.6f), new Vector3(2.9f, 0f, 1.4f), new Vector3(0.2f, 0f, -0.2f), new Vector3(-2.7f, 0f, 0.3f));
        CodeGuard(routeA, player.Transform);
        // The same spot is the autopilot's second waypoint, so the unattended player walks onto
        // the pad and sets off the watcher. The watch route below runs round the pad's 1.6 unit
        // square without crossing it.
        var pad = Pad(new Vector3(1.9f, 0f, -3.4f));
        var routeB = Route("Watch Route", amber, new Vector3(0.9f, 0f, -2.3f), new Vector3(2.9f, 0f, -2.4f), new Vector3(2.8f, 0f, -4.6f), new Vector3(0.8f, 0f, -4.5f));
        ComponentGuard(routeB, pad);
        Caption();
        TemplateUiShowcase.Overlay(uiKitOpen);
    }

    static BoxCollider Floor()
    {
        // The slab is 0.3 thick and centred at y -0.15, which puts its top at y 0. The crates,
        // figures, routes and pad take y 0 as the ground, so changing the thickness means changing
        // this offset too.
        var floor = GalleryStage.Solid("Yard", MeshBuilder.RoundedBox(new Vector3(7f, 0.3f, 11.4f), 0.1f, 3), Color.White, 0.2f, new Vector3(0f, -0.15f, 0.2f));
        var material = floor.GetComponent<MeshRenderer>()!.Material!;
        material.MainTexture = GalleryTextures.Tiles();
        material.Color = tiles;
        // Three repeats over 7 units and five over 11.4 come to about 2.33 and 2.28 units each,
        // which keeps the tiles close to square. Resizing the floor calls for a new ratio.
        material.SetTextureScale("_MainTex", new Vector2(3f, 5f));
        // The edge is 0.3 wider and longer, so 0.15 shows on each side, and its top lies at y
        // -0.15, a step below the tiles.
        GalleryStage.Solid("Yard Edge", MeshBuilder.RoundedBox(new Vector3(7.3f, 0.3f, 11.7f), 0.12f, 3), GalleryStage.DarkWood, 0.1f, new Vector3(0f, -0.3f, 0.2f));
        var collider = floor.AddComponent<BoxCollider>();
        collider.Size = new Vector3(7f, 0.3f, 11.4f);
        return collider;
    }

    static void Crate(Vector3 at, Vector3 size, float turn)
    {
        // The given point is the crate's foot, so the box is raised by half its height: a 0.9 tall
        // crate is centred at y 0.45 and rests on the floor.
        var box = GalleryStage.Solid("Crate", MeshBuilder.RoundedBox(size, 0.08f, 3), crate, 0.15f, at + new Vector3(0f, size.Y * 0.5f, 0f));
        box.Transform.Rotation = Quaternion.Euler(0f, turn, 0f);
        // The collider sits on the turned object, so it turns with the crate and needs no rotation
        // of its own.
        box.AddComponent<BoxCollider>().Size = size;
        // The Y term cancels the scaled height and leaves 0.04 whatever the crate's size, while
        // the footprint shrinks to 84 percent: a 1.1 wide crate gets a 0.924 wide lid. Centred
        // 0.01 above the crate's top, the lid sinks 0.01 into it and shows 0.03, which avoids two
        // faces in the same plane.
        GalleryStage.Solid("Crate Lid", MeshBuilder.RoundedBox(size * 0.84f + new Vector3(0f, 0.04f - size.Y * 0.84f, 0f), 0.03f, 2), GalleryStage.DarkWood, 0.1f, at + new Vector3(0f, size.Y + 0.01f, 0f))
            .Transform.Rotation = Quaternion.Euler(0f, turn, 0f);
    }

    /// <summary>A looped Bezier round the yard, lofted into a low kerbed band with its centre line drawn above it.</summary>
    static void Track()
    {
        var holder = new GameObject("Track");
        // Kept off while the curve, loft and material are added, so that nothing wakes with half
        // its fields set.
        holder.SetActive(false);
        holder.Transform.Position = new Vector3(0f, 0.01f, 0.2f);
        var curve = holder.AddComponent<Bezier>();
        // Open and ending on its start, so the sweep closes on itself: a looped sweep stops one ring short.
        curve.controlPoints =
        [
            Handle(new Vector3(0f, 0f, -5.15f), Vector3.Right, 2.4f),
            Handle(new Vector3(3f, 0f, -4.9f), new Vector3(1f, 0f, 1f), 1.4f),
            Handle(new Vector3(3.05f, 0f, 5f), new Vector3(-1f, 0f, 1f), 1.4f),
            Handle(new Vector3(-3.05f, 0f, 5f), new Vector3(-1f, 0f, -1f), 1.4f),
            Handle(new Vector3(0f, 0f, -5.15f), Vector3.Right, 2.4f),
        ];
        var loft = holder.AddComponent<BezierLoft>();
        // Two points at the same height make a flat cross-section 0.32 wide, which the loft sweeps
        // along the curve.
        loft.profile = [new Vector2(-0.16f, 0f), new Vector2(0.16f, 0f)];
        loft.duplicationClose = true;
        loft.thickness = 0.05f;
        loft.close = true;
        loft.subCount = 24;
        holder.AddComponent<MeshRenderer>().Material = new Material(ShaderNames.Standard, "Track") { Color = track };

        // The centre line is drawn from the same control points, lifted just over the band's top.
        var centre = new GameObject("Track Centre Line");
        centre.SetActive(false);
        centre.Transform.SetParent(holder.Transform, worldPositionStays: false);
        // The offset is local to the track holder. It clears the band's 0.05 thickness by 0.015,
        // so raise it if the band gets thicker.
        centre.Transform.LocalPosition = new Vector3(0f, 0.065f, 0f);
        centre.AddComponent<Bezier>().controlPoints = curve.controlPoints;
        var line = centre.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.05f;
        line.StartColor = line.EndColor = new Color(1f, 0.98f, 0.92f, 0.95f);
        var drawer = centre.AddComponent<BezierLineRenderer>();
        // Equal to the loft's subCount. With different counts the two would cut the bends into
        // different chords, and the line could wander from the middle of the band.
        drawer.segmentCount = 24;
        centre.SetActive(true);
        holder.SetActive(true);
        // The mesh and the line are built explicitly once both objects are on and the control
        // points are in place. Later edits to the points need these two calls again.
        loft.Build();
        drawer.Rebuild();
    }

    /// <summary>
    /// Makes a smooth curve point: the two tangent handles lie opposite each other at the same
    /// distance, so the curve passes through without a corner. The direction is normalized first,
    /// so only reach sets the length: (1, 0, 1) with reach 1.4 moves each handle about 0.99 along x
    /// and z. The twist handles sit one unit above the tangent ones, which gives the band the same
    /// up direction at each point.
    /// </summary>
    static Bezier.Point Handle(Vector3 position, Vector3 direction, float reach)
    {
        Vector3 along = direction.Normalized * reach;
        return new Bezier.Point(position)
        {
            inTangentHandle = position - along,
            inTangentTwistHandle = position - along + Vector3.Up,
            outTangentHandle = position + along,
            outTangentTwistHandle = position + along + Vector3.Up,
        };
    }

    /// <summary>
    /// Creates the path a guard follows together with its drawing, so the two come from the same
    /// points. The holder is raised 0.04 to keep the line off the floor's surface.
    /// </summary>
    static PolyPath Route(string name, Color color, params Vector3[] points)
    {
        var holder = new GameObject(name);
        holder.Transform.Position = new Vector3(0f, 0.04f, 0f);
        var route = holder.AddComponent<PolyPath>();
        route.points = [.. Array.ConvertAll(points, p => new PolyPath.Point(p))];
        var line = holder.AddComponent<LineRenderer>();
        line.Loop = true;
        line.StartWidth = line.EndWidth = 0.07f;
        line.StartColor = line.EndColor = color with { A = 0.85f };
        holder.AddComponent<PolyPathLineRenderer>().Rebuild();
        // Posts are placed from the path's world positions and not from the raw arguments, so they
        // take the holder's offset into account.
        foreach (var point in route.GetWorldPosition())
            GalleryStage.Solid(name + " Post", MeshBuilder.Cylinder(0.09f, 0.05f, 16), color, 0.4f, point);
        return route;
    }

    static ForceBasedCharacterController Player(VirtualJoyStickSharedData data, Vector3 dummy)
    {
        // The start is also the autopilot's last waypoint, so a full round ends where it began.
        // The speed of 3 is above the 2.6 and 2.4 given to the guards. The figure arrives inactive
        // and is switched on below, after its input, controller and animator are set.
        var player = TemplateGalleryFigure.Build("Player", new Vector3(-2.3f, 0f, -4.2f), green, Color.White, 3f, PlayerTag);
        var control = player.GameObject.AddComponent<JoystickCharacterControl>();
        control.input = data;
        control.characterController = player;
        control.animator = player.GetComponent<Sizzle.Engine.Animation.Animator>();
        player.GameObject.SetActive(true);

        Transform canvas = CoreGalleryGaugeUi.Canvas("Joystick Canvas", 10);
        var area = UiBuilder.Fill(canvas, "Joystick Area");
        var stickObject = new GameObject("Joystick");
        // Must stay off until the fields below are assigned: TemplateGalleryStick registers itself
        // with its data object in OnEnable, and that field is null until then.
        stickObject.SetActive(false);
        stickObject.Transform.SetParent(canvas, worldPositionStays: false);
        var own = stickObject.AddComponent<VirtualJoyStick>();
        var stick = stickObject.AddComponent<TemplateGalleryStick>();
        (stick.data, stick.player, stick.walker) = (data, own, player.Transform);
        // A waypoint counts as reached within 0.5 units on the ground plane, and the list then
        // wraps round. The first lies 0.1 from the dummy's centre, while the dummy's ring reaches
        // 0.75 out along each axis, so the player has entered the ring before the autopilot turns
        // to the next target.
        stick.waypoints = [dummy + new Vector3(0.1f, 0f, 0f), new Vector3(1.9f, 0f, -3.4f), new Vector3(0.2f, 0f, -1.9f), new Vector3(-2.5f, 0f, -0.8f), new Vector3(-2.2f, 0f, 3.3f), new Vector3(0.3f, 0f, 4.6f), new Vector3(0.4f, 0f, 0.2f), new Vector3(-2.3f, 0f, -4.2f)];
        stickObject.SetActive(true);

        var visualObject = new GameObject("Joystick Visual");
        visualObject.SetActive(false);
        visualObject.Transform.SetParent(area, worldPositionStays: false);
        var visual = visualObject.AddComponent<VirtualJoyStickVisual>();
        visual.data = data;
        visual.mouseDownImage = UiBuilder.Picture(UiBuilder.Centred(area, "Stick Base", new Vector2(400f, 400f)), "ring", new Color(1f, 0.98f, 0.92f, 0.9f));
        visual.mouseCurrImage = UiBuilder.Picture(UiBuilder.Centred(area, "Stick Knob", new Vector2(140f, 140f)), "circle", green with { A = 0.9f });
        visualObject.SetActive(true);
        return player;
    }

    static void CodeGuard(PolyPath route, Transform player)
    {
        // The body is left untagged, so the pad and the dummy's ring, which filter on the player's
        // tag, do not take the guard for the player.
        var guard = TemplateGalleryFigure.Build("Guard", new Vector3(-2.4f, 0f, 3.9f), track, GalleryStage.Gold, 2.6f, Tags.Untagged);
        var brain = guard.GameObject.AddComponent<TemplateGalleryGuard>();
        (brain.character, brain.route, brain.player) = (guard, route, player);
        brain.agent = guard.GameObject.AddComponent<NavigationAgent>();
        brain.animator = guard.GetComponent<Sizzle.Engine.Animation.Animator>()!;
        // Switched on last because the guard's Start builds its state machine from the character,
        // route, player and agent set above.
        guard.GameObject.SetActive(true);
    }

    /// <summary>A watch pad: a trigger that relays the player stepping on it.</summary>
    static TriggerEvent Pad(Vector3 at)
    {
        var pad = GalleryStage.Solid("Watch Pad", MeshBuilder.RoundedBox(new Vector3(1.6f, 0.04f, 1.6f), 0.02f, 2), amber with { A = 1f }, 0.3f, at + new Vector3(0f, 0.02f, 0f));
        var zone = pad.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // The pad is only 0.04 thick, so the trigger is made much taller. Centred 0.7 above the
        // pad's middle at y 0.02, it spans y 0.02 to 1.42 and overlaps the body of a figure
        // standing there.
        zone.Size = new Vector3(1.6f, 1.4f, 1.6f);
        zone.Center = new Vector3(0f, 0.7f, 0f);
        var relay = pad.AddComponent<TriggerEvent>();
        relay.TagFilter.Add(PlayerTag);
        return relay;
    }

    /// <summary>The second guard: patrol and rest on a wait, chase whoever is on the pad, back to patrol when they leave.</summary>
    static void ComponentGuard(PolyPath route, TriggerEvent pad)
    {
        var guard = TemplateGalleryFigure.Build("Watcher", new Vector3(2.8f, 0f, -4.5f), steel, amber, 2.4f, Tags.Untagged);
        var root = guard.GameObject;
        var animator = guard.GetComponent<Sizzle.Engine.Animation.Animator>()!;
        var agent = root.AddComponent<NavigationAgent>();

        // Each state gets its own child object holding its behaviour and its events, while the
        // agent, character and animator belong to the root and are shared by the states.
        var patrolling = StateOn(root, "Patrolling");
        var patrol = patrolling.GameObject.AddComponent<Patrol>();
        (patrol.patrolRoute, patrol.navMeshAgent, patrol.characterController, patrol.animator) = (route, agent, guard, animator);
        patrol.PatrolSpeed = 0.55f;
        patrol.reachCheckPointThreshold = 0.6f;
        patrolling.Behaviour = patrol;

        var resting = StateOn(root, "Resting");
        var idle = resting.GameObject.AddComponent<Idle>();
        (idle.characterController, idle.animator) = (guard, animator);
        resting.Behaviour = idle;

        var chasing = StateOn(root, "Chasing");
        var chase = chasing.GameObject.AddComponent<Chasing>();
        (chase.visionTrigger, chase.enemyTag, chase.navMeshAgent, chase.characterController, chase.animator) = (pad, PlayerTag, agent, guard, animator);
        chase.ChasingSpeed = 0.9f;
        chasing.Behaviour = chase;

        // With nobody on the pad these two links alternate: out of patrol on a 7 second wait, out
        // of rest on a 2 second one.
        Link(patrolling, Wait(patrolling, 7f), resting);
        Link(resting, Wait(resting, 2f), patrolling);
        // A transition belongs to the state it leaves, so both quiet states need their own link to
        // the chase. Without the one on resting, stepping on the pad during a rest would go
        // unanswered. A further quiet state would need the same link.
        foreach (var state in new[] { patrolling, resting })
            Link(state, Relay<EnterTrigger>(state, pad), chasing);
        Link(chasing, Relay<ExitTrigger>(chasing, pad), patrolling);

        // The entry state and the links are in place before the root is switched on, so the
        // machine wakes complete.
        root.AddComponent<StateMachineController>().entryState = patrolling;
        root.SetActive(true);
    }

    static State StateOn(GameObject root, string name)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(root.Transform, worldPositionStays: false);
        return holder.AddComponent<State>();
    }

    /// <summary>
    /// Adds the timer to the state's own object but connects nothing. The caller has to pass the
    /// result to Link for it to cause a transition.
    /// </summary>
    static WaitTrigger Wait(State state, float seconds)
    {
        var wait = state.GameObject.AddComponent<WaitTrigger>();
        wait.time = seconds;
        return wait;
    }

    /// <summary>
    /// The type argument picks entering or leaving, and both kinds listen to the same pad. The tag
    /// is compared here as well as in the pad's own filter, so another tag has to be changed in
    /// both places.
    /// </summary>
    static T Relay<T>(State state, TriggerEvent relay) where T : TriggerRelayEvent, new()
    {
        var relayed = state.GameObject.AddComponent<T>();
        relayed.trigger = relay;
        relayed.tagCompare = PlayerTag;
        return relayed;
    }

    static void Link(State from, StateEvent when, State to) =>
        from.TriggerTransitions.Add(new State.EventTriggerTransition { Event = when, NewState = to });

    static void Caption()
    {
        Transform canvas = CoreGalleryGaugeUi.Canvas("Caption Canvas", 20);
        var card = CoreGalleryGaugeUi.Card(canvas, "Caption", 60f, 50f, 960f, 210f, CoreGalleryGaugeUi.Paper);
        // The title fills 18 to 98 down the card and the hint 100 to 180, which fits the 210 high
        // card. Larger text needs these boxes moved together.
        ScreenKit.Label(UiBuilder.Place(card, "Title", 0f, 18f, 940f, 80f), "TEMPLATE KIT", 62f, ScreenPalette.Ink, bold: true);
        ScreenKit.Label(UiBuilder.Place(card, "Hint", 0f, 100f, 940f, 80f), "Drag to walk: guards chase, the dummy falls", 34f, ScreenPalette.Ink);
    }
}
