namespace Game;

/// <summary>
/// Keeps the copies of the run's templates (props, buildings, road blocks, cars, coins) that have left the road,
/// switched off, and hands them out again, so a long run makes no new objects once every kind has been seen.
/// Removals can be timed, as a destroy with a delay would be.
/// </summary>
public class SpawnPool : Behaviour
{
    readonly Dictionary<GameObject, Stack<GameObject>> idle = new();
    readonly Dictionary<GameObject, GameObject> templateOf = new();
    readonly List<(GameObject item, float at)> timed = new(64);

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> at a local position, switched on.</summary>
    public GameObject Take(GameObject template, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        GameObject item;
        if (idle.TryGetValue(template, out var stack) && stack.Count > 0)
        {
            item = stack.Pop();
            item.transform.SetParent(parent, false);
        }
        else
        {
            item = Instantiate(template, parent, false);
            templateOf[item] = template;
        }
        item.transform.localPosition = localPosition;
        item.transform.localRotation = localRotation;
        item.SetActive(true);
        return item;
    }

    /// <summary>Takes a copy back at once: off, and out of the road. Objects that are not ours are destroyed.</summary>
    public void Release(GameObject? item)
    {
        if (!item) return;
        if (!templateOf.TryGetValue(item, out var template))
        {
            Destroy(item);
            return;
        }
        if (!item.activeSelf) return;
        item.SetActive(false);
        item.transform.SetParent(transform, false);
        if (!idle.TryGetValue(template, out var stack)) idle[template] = stack = new Stack<GameObject>();
        stack.Push(item);
    }

    /// <summary>Takes a copy back after <paramref name="seconds"/> of game time.</summary>
    public void ReleaseAfter(GameObject item, float seconds) => timed.Add((item, Time.time + seconds));

    public override void Update()
    {
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            if (timed[i].at > Time.time) continue;
            var item = timed[i].item;
            timed.RemoveAt(i);
            Release(item);
        }
    }
}
