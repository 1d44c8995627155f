namespace Game;

/// <summary>An animal walking a looping path with its walk cycle playing (a cat on a fence, quicker-stepping, or a dog).</summary>
public class Cat : Behaviour
{
    public AnimationClip? Walk, idle;
    public Animation? Enimation;
    public Transform?[] Dino_Path = [];
    public float Speed;
    public int Count_Length;
    public bool IsCat;

    const float arrivalDistance = 1f;

    public override void Start()
    {
        Enimation = GetComponent<Animation>();
        Count_Length = Dino_Path.Length;
        if (Enimation && Walk && Enimation[Walk.name] is { } walking) walking.speed = IsCat ? 5f : 2f;
    }

    public override void Update() =>
        Count_Length = WaypointLoop.Step(transform, Dino_Path, Count_Length, Speed, arrivalDistance, faceBeforeMove: false, Time.deltaTime);

    public override void LateUpdate()
    {
        // Asked every frame; started only when it is not already running, so the cycle is not rewound each frame.
        if (Enimation && Walk && !Enimation.IsPlaying(Walk.name)) Enimation.Play(Walk.name);
    }
}
