namespace Game;

/// <summary>
/// The neighbour in the story scene: her figure on a navigation agent, her senses and routes from the level's
/// record, the dizzy stars over her head, her sounds, and the danger indicator on the HUD that follows her.
/// </summary>
public static class StoryNeighbourRig
{
    public const float stoppingDistance = 0.3f;
    const float acceleration = 10f, turnSpeed = 360f;

    public static neighbourAI Build(Transform world, NeighbourPlan plan)
    {
        var figure = Characters.Neighbour(world, plan.start, plan.route.Length > 0 ? YawTowards(plan.start, plan.route[0]) : 0f);
        // Doors' triggers and thrown things meet her through a body the agent carries along.
        var body = figure.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var agent = figure.AddComponent<NavMeshAgent>();
        agent.stoppingDistance = stoppingDistance;
        agent.acceleration = acceleration;
        agent.angularSpeed = turnSpeed;
        var parts = figure.GetComponent<CharacterParts>()!;
        // The shock trap's cut to her: in front of her, at eye height, looking at her face.
        var shot = Blocks.Group(figure.transform, shockProducer.neighbourShotName, new Vector3(0.6f, 1.5f, 2.2f));
        shot.LookAt(figure.transform.TransformPoint(new Vector3(0f, 1.35f, 0f)));

        var ai = figure.AddComponent<neighbourAI>();
        ai.agent = agent;
        ai.anim = figure.GetComponent<Animator>();
        // The shock's shake plays on the body, under her own animator.
        ai.parentAnim = figure.transform.Find("body")!.GetComponent<Animator>();
        ai.stars = parts.stars;
        ai.patrolPoints = plan.route;
        // Every level brings its own route: the second route of the garden levels is the same one, from the same spot.
        ai.Level2PatrolPoints = plan.route;
        ai.Level2Position = plan.start;
        ai.walkOutsidePoints = plan.outside ?? plan.route;
        ai.visualRange = plan.visualRange;
        ai.detectionAngle = plan.detectionAngle;
        ai.audioRange = plan.audioRange;
        ai.detectionDelay = plan.detectionDelay;
        ai.walkSpeed = plan.walkSpeed;
        ai.runSpeed = plan.runSpeed;
        ai.chaseDistance = plan.chaseDistance;
        ai.yellSound = CharacterVoices.Yell;
        ai.kickSound = CharacterVoices.Kick;
        ai.fallSound = StorySounds.Thud;
        var steps = figure.AddComponent<AudioSource>();
        steps.playOnAwake = false;
        steps.spatialBlend = 1f;
        steps.minDistance = 1.5f;
        steps.maxDistance = 18f;
        var walking = figure.AddComponent<StepSounds>();
        walking.source = steps;
        walking.step = StorySounds.HeavyStep;
        return ai;
    }

    static float YawTowards(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * Mathf.Rad2Deg;

    /// <summary>The danger indicator at the top left under the pause button: a disc with an exclamation mark and a "RUN!" caution.</summary>
    public static AlertSystem Indicator(StoryHud hud, neighbourAI neighbour, Transform player)
    {
        var root = RectTransform.Of(hud.gameplayPanel);
        // The ring is a larger disc behind the face; it pulses while she is close.
        var ring = Ui.Shape(root, "Alert Ring", ImageShape.Circle, AlertSystem.calm);
        ring.raycastTarget = false;
        ring.rectTransform.Place(UiAnchor.TopLeft, new Vector2(62f, -150f), new Vector2(78f, 78f));
        var disc = Ui.Shape(ring, "Alert", ImageShape.Circle, AlertSystem.calm);
        disc.raycastTarget = false;
        disc.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(64f, 64f));
        disc.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.6f);
        var mark = Ui.Label(disc, "!", 44, bold: true);
        mark.color = Color.Hex("#1D2430");
        var caution = Ui.Label(root, "RUN!", 34, bold: true, alignment: TextAnchor.MiddleLeft);
        caution.color = AlertSystem.danger;
        caution.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.8f);
        caution.rectTransform.Place(UiAnchor.TopLeft, new Vector2(150f, -150f), new Vector2(160f, 50f));
        caution.gameObject.SetActive(false);

        var pulse = ring.gameObject.AddComponent<Animation>();
        pulse.playAutomatically = false;
        var clip = new AnimationClip("alert pulse", 0.5f, WrapMode.Loop)
            .Add(AnimationTrack.Scale("", Keyframes.Smooth((0f, new Vector3(1f)), (0.25f, new Vector3(1.25f)), (0.5f, new Vector3(1f)))));
        pulse.AddClip(clip, clip.name);
        pulse.clip = clip;

        var alarm = neighbour.gameObject.AddComponent<AudioSource>();
        alarm.clip = StorySounds.Alarm;
        alarm.loop = true;
        alarm.playOnAwake = false;
        alarm.spatialBlend = 0f;
        alarm.volume = 0.6f * PlayerPrefs.GetInt(SavedKeys.sound);

        var alert = neighbour.gameObject.AddComponent<AlertSystem>();
        alert.Target = player;
        alert.AlertAnim = pulse;
        alert.AlertImage = disc;
        alert.AlertImage2 = ring;
        alert.AudioSourceAlert = alarm;
        alert.RunCaution = caution.gameObject;
        return alert;
    }
}
