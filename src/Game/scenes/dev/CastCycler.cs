namespace Game;

/// <summary>Steps one member of the showcase's cast through its moves, naming each on a label overhead.</summary>
public sealed class CastCycler : Behaviour
{
    public (string label, Action<GameObject> act)[] steps = [];
    public float secondsPerStep = 3f;
    public float offset;
    public TextMesh? label;
    int shown = -1;

    public override void Update()
    {
        if (steps.Length == 0) return;
        int step = (int)((Time.time + offset) / secondsPerStep) % steps.Length;
        if (step == shown) return;
        shown = step;
        steps[step].act(gameObject);
        if (label) label.text = gameObject.name + "\n" + steps[step].label;
    }
}
