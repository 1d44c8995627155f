namespace Game;

/// <summary>
/// A one-shot random dropper: when it starts it rolls 0–100 and leaves the item of the last threshold the roll
/// reaches (entry i of <see cref="spawnPrecantage"/> is for item i − 1; entry 0 is not read), or nothing, then goes.
/// </summary>
public class dropItem : Behaviour
{
    public GameObject?[] itemPrefabs = [];
    public int[] spawnPrecantage = [];
    public bool spawned;

    public override void Start()
    {
        int roll = Random.Range(0, 101);
        for (int i = spawnPrecantage.Length - 1; i >= 1; i--)
        {
            if (spawned || roll < spawnPrecantage[i]) continue;
            // A list one entry short of the thresholds would leave this one without an item.
            var item = i - 1 < itemPrefabs.Length ? itemPrefabs[i - 1] : null;
            if (item) Templates.Spawn(item, transform.position, Quaternion.identity);
            spawned = true;
        }
        Destroy(gameObject);
    }
}
