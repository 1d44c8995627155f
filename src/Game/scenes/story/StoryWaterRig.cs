namespace Game;

/// <summary>
/// The water pranks' pieces: the water gun's muzzle with its stream and wet spots, the soakable objectives, and in
/// the scenery the hydrant that breaks open into a fountain.
/// </summary>
public static class StoryWaterRig
{
    /// <summary>The top of the hydrant's bonnet, where the fountain bursts out.</summary>
    static readonly Vector3 hydrantTop = new(0f, 0.85f, 0f);
    /// <summary>The tip of the gun's nozzle, on its grip.</summary>
    static readonly Vector3 nozzleTip = new(0f, 0.025f, 0.27f);

    public static void Build(HouseBuilder.Result house, YardBuilder.Result yard)
    {
        var hydrant = yard.hydrant.AddComponent<hydrantScript>();
        hydrant.objectToActivateOnDestroy = WaterEffects.Fountain(yard.hydrant.transform, hydrantTop);
    }

    /// <summary>The gun's working end, "Gun", at the nozzle: it fires along its right axis, turned to the cross-hair.</summary>
    public static waterGun Gun(GameObject tool, Transform grip, Transform eye, AudioSource stream)
    {
        var muzzle = new GameObject("Gun") { tag = "Player", layer = StoryPlayerRig.playerLayer };
        muzzle.transform.SetParent(grip, false);
        muzzle.transform.localPosition = nozzleTip;
        var aim = muzzle.AddComponent<CrosshairAim>();
        aim.eye = eye;
        aim.reach = waterGun.reach;

        var spray = new GameObject("stream");
        spray.transform.SetParent(muzzle.transform, false);
        // The stream's emitters shoot along their forward axis: turned onto the muzzle's right.
        spray.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
        var look = spray.AddComponent<WaterStreamLook>();
        look.stream = WaterEffects.Stream(spray.transform);
        look.stream.main.playOnAwake = true;
        look.spatter = WaterEffects.Spatter(spray.transform);
        spray.SetActive(false);

        var wetting = muzzle.AddComponent<waterSpray>();
        wetting.spray = spray;
        wetting.paintPrefab = WaterEffects.WetSpot();
        var gun = muzzle.AddComponent<waterGun>();
        gun.spray = spray;
        gun.anim = tool.GetComponent<Animator>();
        gun.audioSource = stream;
        return gun;
    }

    /// <summary>
    /// Soaking objectives take wet spots on their real shape: their boxes give way to a collider of their model, and
    /// a meter counts each one to <paramref name="needed"/> spots.
    /// </summary>
    public static void Soakable(IEnumerable<GameObject> objectives, int needed)
    {
        foreach (var target in objectives)
        {
            var model = target.GetComponent<MeshFilter>()!.sharedMesh!;
            foreach (var box in target.GetComponentsInChildren<BoxCollider>(true)) Object.DestroyImmediate(box);
            target.AddComponent<MeshCollider>().sharedMesh = model;
            var meter = target.AddComponent<SoakMeter>();
            meter.needed = needed;
            meter.rend = target.GetComponent<Renderer>();
            meter.drips = WaterEffects.Drips(target.transform, model.bounds);
        }
    }
}
