namespace Game;

/// <summary>An invisible turn marker at a crossing: it only records which side the runner came in by.</summary>
public class turnCube : Behaviour
{
    public turnType type;
    public bool turn;
    public sides sideEntredFrom;
    public bool pathOpenUp, pathOpenDown, pathOpenLeft, pathOpenRight;

    public override void Start()
    {
        var mesh = GetComponent<MeshRenderer>();
        if (mesh) mesh.enabled = false;
    }
}
