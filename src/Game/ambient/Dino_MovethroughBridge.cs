namespace Game;

/// <summary>
/// A vehicle on a looping route (the bus): its engine hums while it drives; it stands and honks once while the
/// player is in its trigger volume, and slows to a quarter of its speed in sharp turns.
/// </summary>
public class Dino_MovethroughBridge : Behaviour
{
    public GameObject?[] Vehicle_tomove = [];
    public Transform?[] Dino_Path = [];
    public float Speed;
    public float currentSpeed;
    public int Count_Length;
    public AudioClip? horn, engine;
    public bool stop;
    public AudioSource? source;

    const float arrivalDistance = 3f;
    const float sharpTurnDegrees = 5f;

    public override void Start() => Count_Length = Dino_Path.Length;

    public override void Update()
    {
        if (stop)
        {
            // Once per stop: the horn is on the source from then until the engine starts again.
            if (source && source.clip != horn) Switch(horn, loop: false);
            return;
        }
        if (source && source.clip != engine) Switch(engine, loop: true);
        currentSpeed = InSharpTurn() ? Speed * 0.25f : Speed;
        Count_Length = WaypointLoop.Step(transform, Dino_Path, Count_Length, currentSpeed, arrivalDistance, faceBeforeMove: true, Time.deltaTime);
    }

    void Switch(AudioClip? clip, bool loop)
    {
        source!.Stop();
        source.clip = clip;
        source.loop = loop;
        source.Play();
    }

    bool InSharpTurn()
    {
        if (Dino_Path.Length == 0) return false;
        var waypoint = Dino_Path[WaypointLoop.Index(Dino_Path, ref Count_Length)];
        return waypoint && WaypointLoop.Facing(transform.position, waypoint.position, out var look)
            && Quaternion.Angle(transform.rotation, look) > sharpTurnDegrees;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) stop = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") || other.CompareTag("Neighbour")) stop = false;
    }
}
