/*
 * Builds a development scene for judging character animation by eye. Build sets the light and
 * lawn, fills the separate areas, then leaves the camera to CastShots. Each line-up member gets a
 * table of steps, a label with an action on its GameObject. CastCycler runs them later, calling an
 * action once as its step begins, so components are looked up only then and a member must have
 * those its steps name. The faces hold still, while CastCircuit moves the figures on the circuit.
 */
namespace Game;

/// <summary>
/// The cast lined up on a lawn, each going through its moves under a label; a row of faces, one per
/// expression; and a circuit where figures walk and run at the game's speeds. The camera changes shot
/// every 120 frames: the line-up, the faces, the circuit, and the line-up from 30 m.
/// </summary>
public static class CharacterShowcaseScene
{
    static readonly Vector3 facesAt = new(40f, 0f, 0f), circuitAt = new(-40f, 0f, 0f);

    public static void Build(Scene scene)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        // A yaw of -150 sends the light towards -z, from the cameras' side, so it falls on the
        // fronts of the cast.
        sun.transform.rotation = Quaternion.Euler(50f, -150f, 0f);
        RenderSettings.ApplyDayLook(sun);
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.transform.localScale = new Vector3(16f, 1f, 16f);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial = Palette.Grass;

        LineUp();
        PickupRow();
        Faces();
        Circuit();

        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.farClipPlane = 120f;
        // CastShots places the camera itself in LateUpdate, so no position is set here. It picks a
        // shot by whole division: frame 250 gives 250 / 120 = 2, the circuit.
        eye.AddComponent<CastShots>().shots =
        [
            (new Vector3(0f, 1.35f, 9f), new Vector3(0f, 1.0f, 0f)),
            (facesAt + new Vector3(0f, 1.68f, 2.3f), facesAt + new Vector3(0f, 1.58f, 0f)),
            (circuitAt + new Vector3(0f, 2f, 7f), circuitAt + new Vector3(0f, 0.8f, 0f)),
            (new Vector3(0f, 3f, 30f), new Vector3(0f, 1f, 0f)),
        ];
    }

    static void LineUp()
    {
        var neighbour = Cast.Neighbour();
        var cinematic = Cast.CinematicNeighbour();
        var cast = new (GameObject who, (string, Action<GameObject>)[] steps)[]
        {
            (neighbour, NeighbourMoves()),
            (cinematic, ReactionMoves()),
            (Cast.Boy(), [("idle", Trigger(null)), ("place", Trigger("place")), ("running", Float("speed", 1f)), ("idle", Float("speed", 0f))]),
            (Cast.SprayerBoy(), [("Running", Clip("Running")), ("Idle", Clip("Idle"))]),
            (Cast.ShopChild(), [("waving 2", Clip("waving 2")), ("Look Around", Clip("Look Around"))]),
            (Cast.PlayerBody(), [("idle", Restart), ("fall", Trigger("fall"))]),
            (Cast.Runner(), RunnerMoves()),
            (Cast.TrailFollower(0), RunnerMoves()),
            (Cast.TrailFollower(1), RunnerMoves()),
            (Cast.TrailFollower(2), RunnerMoves()),
            (Cast.Chaser(), [("burst out", Restart), ("run", Trigger(null)), ("kick", Trigger("kick")), ("reset", Trigger("reset"))]),
        };
        // Seen from the front, +x is on the left: the neighbour heads the line from there.
        float spacing = 1.4f, x = (cast.Length - 1) * spacing * 0.5f;
        // Eleven members start at x = 7 and go down by 1.4 to -7, so the line is centred on the
        // camera.
        foreach (var (who, steps) in cast)
        {
            who.transform.position = new Vector3(x, 0f, 0f);
            // The runner's cast faces down the road (−z); turn them to the camera like the rest.
            if (who.transform.Find("body")!.localRotation != Quaternion.identity) who.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
            var cycler = who.AddComponent<CastCycler>();
            cycler.steps = steps;
            // Staggers the changes along the line. Offsets run from 2.59 to -2.59 s and must stay
            // above -3, one step's length: -2.59 / 3 truncates to step 0, but a thirteenth member
            // would push the last to -3.1, which gives index -1 at start-up.
            cycler.offset = x * 0.37f;
            cycler.label = Label(new Vector3(x, 2.1f, 0f), 0.032f);
            x -= spacing;
        }
    }

    /// <summary>The four pick-ups, spinning on the lawn in front of the line-up.</summary>
    static void PickupRow()
    {
        var kinds = Enum.GetValues<collectable.type>();
        // The 1.5 centres exactly four kinds, at x -1.8, -0.6, 0.6 and 1.8; it has to change with
        // their number.
        for (int i = 0; i < kinds.Length; i++) Pickups.Make(kinds[i], 1, new Vector3((i - 1.5f) * 1.2f, 0f, 3f));
    }

    /// <summary>
    /// Nothing is reset between steps, so the phone, the stars and the shock each have a later step
    /// that undoes them, and Restart follows the falls to bring her back up.
    /// </summary>
    static (string, Action<GameObject>)[] NeighbourMoves() =>
    [
        ("idle", Restart), ("on phone", Bool("onPhone", true)), ("hang up", Bool("onPhone", false)), ("charge", Trigger("charge")),
        ("kick", Trigger("attack")), ("punch", go => go.GetComponent<Animator>()!.CrossFade("punch", 0.1f)),
        ("hit: dizzy", go => { Stars(go, true); Trigger("hit")(go); }), ("undizzy", go => { Stars(go, false); Trigger("undizzy")(go); }),
        ("hit and fall", Trigger("hitFall")), ("idle", Restart), ("fall to the side", Trigger("fallSide")), ("idle", Restart),
        ("shocked", go => Shock(go, true)), ("knocked out", go => Shock(go, false)), ("idle", Restart),
    ];

    /// <summary>
    /// React leaves its face on until another is applied, so the last step sets Neutral first;
    /// otherwise the fed-up face would carry over into it.
    /// </summary>
    static (string, Action<GameObject>)[] ReactionMoves() =>
    [
        ("look down, angry", React(CinematicTriggers.lookDown, Expression.Angry)),
        ("nervous, stomp", React(CinematicTriggers.nervous, Expression.Nervous)),
        ("confused", React(CinematicTriggers.confuse, Expression.Confused)),
        ("look up", React(CinematicTriggers.lookUp, Expression.Surprised)),
        ("wonder", React(CinematicTriggers.wonder, Expression.Surprised)),
        ("fed up", React(CinematicTriggers.fedUp, Expression.FedUp)),
        ("what a fox!", go => { Expression.Neutral.Apply(go.GetComponent<CharacterParts>()!.face!); go.GetComponent<PlayAnimSound>()!.WhatAFox(); }),
    ];

    static (string, Action<GameObject>)[] RunnerMoves() =>
    [
        ("run", Trigger(null)), ("jump", Trigger("jump")), ("slide", Trigger("slide")), ("right", Trigger("right")),
        ("left", Trigger("left")), ("shoot fireball", Trigger("shoot fireball")),
    ];

    /// <summary>
    /// A null name makes a step that only changes the label, leaving the animator in whatever state
    /// it has reached.
    /// </summary>
    static Action<GameObject> Trigger(string? name) => go => { if (name is not null) go.GetComponent<Animator>()!.SetTrigger(name); };
    static Action<GameObject> Bool(string name, bool value) => go => go.GetComponent<Animator>()!.SetBool(name, value);
    static Action<GameObject> Float(string name, float value) => go => go.GetComponent<Animator>()!.SetFloat(name, value);
    static Action<GameObject> Clip(string name) => go => go.GetComponent<Platform.Animation>()!.CrossFade(name, 0.3f);
    /// <summary>
    /// Plays the controller's default state directly, so it gets out of a fall or knock-out without
    /// needing a transition from there.
    /// </summary>
    static readonly Action<GameObject> Restart = go => go.GetComponent<Animator>()!.Play(go.GetComponent<Animator>()!.runtimeAnimatorController!.defaultState!.name);

    static Action<GameObject> React(string trigger, Expression face) => go =>
    {
        face.Apply(go.GetComponent<CharacterParts>()!.face!);
        go.GetComponent<Animator>()!.SetTrigger(trigger);
    };

    static void Stars(GameObject go, bool on) => go.GetComponent<CharacterParts>()!.stars!.SetActive(on);

    /// <summary>As the shock trap does it: the body buzzes and flickers to the skeleton; after it she lies knocked out.</summary>
    static void Shock(GameObject go, bool on)
    {
        // The child named body has an Animator of its own, apart from the one on the root that
        // takes the shocked flag.
        var body = go.transform.Find("body")!.GetComponent<Animator>()!;
        body.enabled = on;
        go.GetComponent<Animator>()!.SetBool("shocked", on);
        var parts = go.GetComponent<CharacterParts>()!;
        // Ends on the normal body, whichever look was showing, and returns before another flicker
        // is added.
        if (!on) { parts.ShowSkeleton(false); return; }
        go.AddComponent<ShowcaseFlicker>().parts = parts;
    }

    static void Faces()
    {
        var expressions = Expression.all;
        const float spacing = 0.5f;
        float x = (expressions.Length - 1) * spacing * 0.5f;
        foreach (var expression in expressions)
        {
            var face = Cast.CinematicNeighbour();
            face.transform.position = facesAt + new Vector3(x, 0f, 0f);
            expression.Apply(face.GetComponent<CharacterParts>()!.face!);
            Label(facesAt + new Vector3(x, 1.9f, 0f), 0.009f).text = expression.name;
            x -= spacing;
        }
    }

    static void Circuit()
    {
        var centre = circuitAt;
        // The player body's "speed" is the joystick's (3 m/s a unit); the boy's run is "speed" 1 at 3 m/s.
        (GameObject who, float radius, float speed, float animatorSpeed, float angle)[] movers =
        [
            (Cast.Neighbour(), 2.5f, 1.5f, -1f, 0f), (Cast.Neighbour(), 4f, 4f, -1f, 2f), (Cast.PlayerBody(), 2.5f, 1.5f, 0.5f, 3.1f),
            (Cast.Boy(), 4f, 3f, 1f, 5f),
        ];
        // A negative animatorSpeed makes CastCircuit pass on the m/s itself; the player body gets
        // 1.5 / 3 = 0.5 instead. The two on the 2.5 m circle both turn at 1.5 / 2.5 = 0.6 rad/s,
        // so they stay about half a turn apart.
        foreach (var (who, radius, speed, animatorSpeed, angle) in movers)
        {
            var circuit = who.AddComponent<CastCircuit>();
            circuit.centre = centre;
            circuit.radius = radius;
            circuit.metresPerSecond = speed;
            circuit.animatorSpeed = animatorSpeed;
            circuit.angle = angle;
        }
        Label(centre + new Vector3(0f, 2.6f, 0f), 0.03f).text = "walk 1.5 m/s   run 4 m/s";
    }

    /// <summary>
    /// Returns the text for the caller to fill, which CastCycler does again at each new step. Sizes
    /// follow the camera's distance: 0.032 seen from 9 m and 0.009 from 2.3 m look about equally
    /// large.
    /// </summary>
    static TextMesh Label(Vector3 at, float size)
    {
        var go = new GameObject("label");
        go.transform.position = at;
        // Text reads from behind its object's forward axis: turn it to the cameras in front of the cast.
        go.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        var text = go.AddComponent<TextMesh>();
        text.fontSize = 48;
        text.characterSize = size;
        text.anchor = TextAnchor.LowerCenter;
        text.alignment = TextAlignment.Center;
        text.color = Color.Hex("2B2D42");
        return text;
    }
}
