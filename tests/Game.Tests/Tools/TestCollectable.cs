namespace Game.Tests.Tools;

/// <summary>A stand-in pick-up: hands its kind and amount to the player controller that walks into it, then goes.</summary>
public sealed class TestCollectable : Behaviour
{
    public enum type { coin, slingshotPellets, nerfBullets, batteryPack }

    public type Type;
    public int amount = 1;

    public override void OnTriggerEnter(Collider other)
    {
        var player = other.GetComponentInParent<controller>();
        if (!player) return;
        player.addItems(Type, amount);
        Destroy(gameObject);
    }

    public static TestCollectable Place(type kind, int amount, Vector3 at)
    {
        var go = new GameObject("pick-up " + kind);
        go.transform.position = at;
        var volume = go.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.5f;
        var pickup = go.AddComponent<TestCollectable>();
        pickup.Type = kind;
        pickup.amount = amount;
        return pickup;
    }
}
