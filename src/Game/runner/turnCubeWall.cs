namespace Game;

/// <summary>One side of a turn marker: the runner passing through it tells the marker which side that was.</summary>
public class turnCubeWall : Behaviour
{
    public sides side;
    public turnCube? cube;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag == "Player" && cube) cube.sideEntredFrom = side;
    }
}
