using System.Collections;

namespace Platform.Tests.Core;

/// <summary>Logs every callback it receives into a shared list, tagged with its label (the object's name unless set).</summary>
public sealed class Recorder : Behaviour
{
    public static readonly List<string> log = new();
    public string? label;

    void Note(string what) => log.Add($"{label ?? name}.{what}");
    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void FixedUpdate() => Note("FixedUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");

}

/// <summary>Runs routines and named calls, logging into the recorder's list without per-frame noise.</summary>
public sealed class RoutineHost : Behaviour
{
    public string label = "h";

    void Note(string what) => Recorder.log.Add($"{label}.{what}");

    public IEnumerator WaitsOn(object wait, string tag)
    {
        Note($"{tag}:begin");
        yield return wait;
        Note($"{tag}:end");
    }

    public void Ping() => Note("Ping");
    public void Hear(int value) => Note($"Hear{value}");
}

/// <summary>Holds references to check how Instantiate remaps them.</summary>
public sealed class Linker : Behaviour
{
    public GameObject? child;
    public Transform? outside;
    public Linker? self;
    public List<GameObject> list = new();
    public GameObject[] array = [];
    public Payload payload = new();
    public int number;
}

[Serializable]
public sealed class Payload
{
    public GameObject? target;
    public float weight;
}
