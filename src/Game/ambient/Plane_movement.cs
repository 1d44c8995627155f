namespace Game;

/// <summary>A plane crossing the sky along a looping path of far-apart waypoints.</summary>
public class Plane_movement : Behaviour
{
    public Transform?[] Dino_Path = [];
    public float Speed;
    public int Count_Length;

    const float arrivalDistance = 3f;

    public override void Start() => Count_Length = Dino_Path.Length;

    public override void Update() =>
        Count_Length = WaypointLoop.Step(transform, Dino_Path, Count_Length, Speed, arrivalDistance, faceBeforeMove: false, Time.deltaTime);
}
