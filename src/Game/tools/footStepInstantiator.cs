namespace Game;

/// <summary>
/// Lays the guide trail: two alternating footprints every <see cref="stepSize"/> along the walkable path from its
/// own position (it rides with the player) to <see cref="target"/>; footprints the player steps on go, with every
/// one before them.
/// </summary>
public class footStepInstantiator : Behaviour
{
    /// <summary>A ceiling lamp's trail ends on the floor below it.</summary>
    public const float underLamp = 5f;
    public const float snapDistance = 100f;
    /// <summary>Stretches this short get no footprints.</summary>
    public const float shortestStretch = 1.5f;
    public const float oddLift = 0.05f;

    public Transform? target;
    public NavMeshPath path = new();
    public GameObject? step1, step2;
    public Vector3[] points = [];
    public float stepSize = 0.8f;
    public Vector3 startPosition;
    public List<GameObject> footsteps = new();
    public bool instantiated;

    public void instantiate()
    {
        var marked = FindObjectOfType<footStepTarget>();
        if (marked) target = marked.transform;
        if (!target) return;
        var destination = target.position;
        if (target.name == "light") destination -= Vector3.up * underLamp;
        if (NavMesh.SamplePosition(destination, out var onMesh, snapDistance, NavMesh.AllAreas)) destination = onMesh.position;
        instantiated = true;
        RemoveAll();
        NavMesh.CalculatePath(transform.position, destination, NavMesh.AllAreas, path);
        points = path.corners;
        startPosition = transform.position;
        int count = 0;
        foreach (var corner in points)
        {
            var along = corner - startPosition;
            // Unsigned angles, each 0 for a zero vector.
            float yaw = Vector3.Angle(transform.forward, along) + Vector3.Angle(transform.up, along);
            float d = along.Length();
            float n = d / stepSize;
            if (n > 0f && d > shortestStretch)
                for (int j = 0; j < n; j++)
                {
                    float t = Mathf.Clamp01(j / n);
                    var at = startPosition + along * t + (j % 2 == 1 ? Vector3.up * oddLift : Vector3.zero);
                    var template = j % 2 == 0 ? step1 : step2;
                    if (!template) continue;
                    var print = Instantiate(template, at, Quaternion.Euler(0f, yaw, 0f));
                    print.SetActive(true);
                    var trigger = print.GetComponent<footstepTrigger>();
                    if (trigger)
                    {
                        trigger.index = count;
                        trigger.lookAtPosition = corner;
                        trigger.maker = this;
                    }
                    footsteps.Add(print);
                    count++;
                }
            startPosition = corner;
        }
        if (footsteps.Count > 0 && footsteps[^1].GetComponent<footstepTrigger>() is { } last) last.lookAtPosition = target.position;
    }

    public void destroyOnTrigger(int i)
    {
        for (int k = 0; k <= i && k < footsteps.Count; k++)
            if (footsteps[k]) Destroy(footsteps[k]);
    }

    public void destroyFootsteps()
    {
        instantiated = false;
        RemoveAll();
    }

    void RemoveAll()
    {
        foreach (var print in footsteps)
            if (print) Destroy(print);
        footsteps = new List<GameObject>();
    }
}
