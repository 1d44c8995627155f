namespace Game;

/// <summary>
/// The water gun's wetting, beside <see cref="waterGun"/>: every physics step while firing it leaves a wet spot on
/// the mesh surface within two metres ahead (along its right axis), and counts one objective when that surface is
/// marked <see cref="soakingObjective"/>. Spots made on one surface in one press make one group named "paint",
/// carried by that surface.
/// </summary>
public class waterSpray : Behaviour
{
    public const float reach = 2f;
    /// <summary>Wet spots kept at once across the scene; past that the oldest is moved.</summary>
    public const int spotCap = 64;
    /// <summary>A stream is not a laser: its spots land up to this far round where it hits.</summary>
    const float spotScatter = 0.07f;

    public GameObject? spray;
    public GameObject? paintPrefab;
    public bool shooting;
    public Transform? paintedOnObject;
    public Material? paintMaterial;
    public int index;
    public GameObject? paintParent;
    DecalPool? spots;
    levelController? level;

    public void shootPress()
    {
        shooting = true;
        ObjectSwitch.Set(spray, true);
    }

    public void shootRelease()
    {
        index = 0;
        shooting = false;
        ObjectSwitch.Set(spray, false);
    }

    public override void FixedUpdate()
    {
        if (!shooting || !paintPrefab) return;
        var t = transform;
        if (!Physics.Raycast(t.position, t.right, out var hit, reach)) return;
        var surface = hit.collider.gameObject;
        if (surface.tag == "paint") return;
        var mesh = surface.GetComponent<MeshCollider>();
        if (!mesh || mesh.convex) return;

        if (!paintedOnObject) paintedOnObject = hit.transform;
        else if (paintedOnObject != hit.transform)
        {
            index = 0;
            paintedOnObject = hit.transform;
        }
        if (index == 0 || !paintParent) paintParent = Group(hit.transform);
        paintParent.name = "paint";

        spots ??= new DecalPool(paintPrefab, spotCap, spotScatter, 0.35f);
        var spot = spots.Place(hit, out var before);
        var material = spot.GetComponent<Renderer>()!.sharedMaterial;
        if (paintMaterial != material) paintMaterial = material;
        index++;
        spot.name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        spot.transform.SetParent(paintParent.transform, true);
        // A spot taken up from an old group may have been its last: the empty group goes.
        if (before && before != paintParent.transform && before.name == "paint" && before.childCount == 0) Destroy(before.gameObject);

        if (surface.GetComponent<soakingObjective>())
        {
            if (!level) level = FindObjectOfType<levelController>();
            if (level) level.objectiveCompleted(surface);
            var meter = surface.GetComponent<SoakMeter>();
            if (meter) meter.Soaked();
        }
    }

    /// <summary>
    /// A new group for the spots on <paramref name="surface"/>: held by the surface itself, at its origin, so the
    /// spots ride along when it moves and go with it when it is removed.
    /// </summary>
    static GameObject Group(Transform surface)
    {
        var group = new GameObject("paint");
        group.transform.SetParent(surface, false);
        return group;
    }
}
