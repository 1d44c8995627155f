namespace Game;

/// <summary>The guide trail's maker, riding at the player's feet, with its left and right footprint templates.</summary>
public static class StoryFootprints
{
    public const float stepSize = 0.8f;

    public static footStepInstantiator Build(Transform player)
    {
        var maker = new GameObject("Footprint Maker").AddComponent<footStepInstantiator>();
        maker.transform.SetParent(player, false);
        maker.stepSize = stepSize;
        maker.step1 = Template("Footprint left", Footprints.Left);
        maker.step2 = Template("Footprint right", Footprints.Right);
        return maker;
    }

    static GameObject Template(string name, Mesh sole)
    {
        var print = new GameObject(name);
        print.AddComponent<MeshFilter>().sharedMesh = sole;
        print.AddComponent<MeshRenderer>().sharedMaterial = Footprints.Ink();
        // Lying just clear of the floor, so only scenery it was laid into, and the player, touch it.
        var reach = print.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.center = new Vector3(0f, 0.14f, 0f);
        reach.size = new Vector3(0.16f, 0.12f, 0.3f);
        var body = print.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        print.AddComponent<footstepTrigger>();
        return print.MakeTemplate();
    }
}
