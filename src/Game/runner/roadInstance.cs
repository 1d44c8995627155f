namespace Game;

/// <summary>One segment of the road ring: where its props, buildings, coin rows and road block go, and its place in the ring.</summary>
public class roadInstance : Behaviour
{
    public GameObject? mainObject;
    public Transform[] propSpawnPoints = [];
    public Transform[] buildingSpawnPoints = [];
    public Transform[] coinSpawnPoints = [];
    public Transform? roadBlockSpawnPoint;
    public int index;
}
