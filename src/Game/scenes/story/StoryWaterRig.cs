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
        var fountain = WaterEffects.Fountain(yard.hydrant.transform, hydrantTop);
        Jet(fountain.transform);
        hydrant.objectToActivateOnDestroy = fountain;
        Mains(house);
        var splash = WaterEffects.Splash("Pool splash", Color.Hex("#9AD8F5"), WaterSounds.Splash);
        PaddlingPool(yard.root, new Vector3(-13f, 0f, 14.5f), splash);
        Puddle(yard.root, new Vector3(7.2f, 0f, -16.4f), 0.7f, splash);
    }

    /// <summary>The fountain's column of water, two and a half metres up: it lifts what is in it and knocks her over.</summary>
    static void Jet(Transform fountain)
    {
        var jet = new GameObject("water jet");
        jet.transform.SetParent(fountain, false);
        // Forward up the column.
        jet.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        var volume = jet.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.center, volume.size) = (true, new Vector3(0f, 0f, 1.1f), new Vector3(0.7f, 0.7f, 2.5f));
        jet.AddComponent<waterSplash>();
    }

    static readonly Color[] poolPlastics = [Color.Hex("#FF70A6"), Color.Hex("#48BFE3"), Color.Hex("#FFD166"), Color.Hex("#7BD389")];
    static readonly Color[] puddleWaters = [Color.Hex("#6C8EA4"), Color.Hex("#5E7F96"), Color.Hex("#7896A8")];

    /// <summary>A paddling pool on the back lawn: an inflated ring in a random colour round a disc of water that splashes.</summary>
    static void PaddlingPool(Transform yard, Vector3 at, GameObject splash)
    {
        var pool = PropObject.Place(yard, "Paddling pool", at, WaterModels.PaddlingPoolRing);
        var water = PropObject.Place(pool.transform, "Pool water", Vector3.zero, WaterModels.PoolWater);
        water.tag = "floor";
        SplashVolume(pool.transform, new Vector3(0f, 0.2f, 0f), new Vector3(1.6f, 0.4f, 1.6f), splash, poolPlastics);
    }

    /// <summary>A puddle where the hydrant's water runs: a flat dark pool that splashes when something lands in it.</summary>
    static void Puddle(Transform yard, Vector3 at, float radius, GameObject splash)
    {
        var puddle = PropObject.Place(yard, "Puddle", at, WaterModels.Puddle(radius));
        puddle.tag = "floor";
        SplashVolume(puddle.transform, new Vector3(0f, 0.15f, 0f), new Vector3(radius * 2f, 0.3f, radius * 2f), splash, puddleWaters);
    }

    static void SplashVolume(Transform parent, Vector3 centre, Vector3 size, GameObject splash, Color[] colours)
    {
        var volume = new GameObject("splash trigger");
        volume.transform.SetParent(parent, false);
        volume.transform.localPosition = centre;
        var box = volume.AddComponent<BoxCollider>();
        (box.isTrigger, box.size) = (true, size);
        var trigger = volume.AddComponent<TriggerSplash>();
        trigger.balloonSplash = splash;
        trigger.colors = colours;
    }

    /// <summary>
    /// The house's lighting on one circuit: each ceiling lamp's light hangs from the "House lights" group, and a
    /// balloon that breaks a lamp puts its light out while the lamp drops; one that breaks the circuit breaker puts
    /// them all out.
    /// </summary>
    static void Mains(HouseBuilder.Result house)
    {
        var mains = Blocks.Group(house.root, "House lights");
        var dead = Palette.Paint("dead lamp", Color.Hex("#BDB7A4"));
        foreach (var lamp in house.lights)
        {
            var glow = lamp.GetComponent<Light>()!;
            var bulb = new GameObject("bulb");
            bulb.transform.SetParent(mains, false);
            bulb.transform.position = lamp.transform.position;
            var light = bulb.AddComponent<Light>();
            (light.type, light.color, light.range, light.intensity) = (glow.type, glow.color, glow.range, glow.intensity);
            Object.DestroyImmediate(glow);
            var shade = lamp.GetComponent<Renderer>()!;
            var look = bulb.AddComponent<LampGlow>();
            (look.shade, look.lit, look.dark) = (shade, shade.sharedMaterial, dead);
            if (!lamp.GetComponent<Collider>())
            {
                var bounds = lamp.GetComponent<MeshFilter>()!.sharedMesh!.bounds;
                var box = lamp.AddComponent<BoxCollider>();
                (box.center, box.size) = (bounds.center, bounds.size);
            }
            var breakable = lamp.AddComponent<breakableObject>();
            breakable.objectToDeactivateOnDestroy = bulb;
            breakable.breakSound = WaterSounds.Fizz;
            breakable.explosionEffect = WaterEffects.Sparks();
        }
        var breaker = StoryLevels.Find(house.root, "Circuit breaker").AddComponent<breakableObject>();
        breaker.objectToDeactivateOnDestroy = mains.gameObject;
        breaker.breakSound = WaterSounds.Fizz;
        breaker.explosionEffect = WaterEffects.Sparks();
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

    /// <summary>Speed a balloon leaves the hand at, and its mass: a lob that carries across a room.</summary>
    const float balloonSpeed = 11f, balloonMass = 0.5f;
    static readonly Color[] balloonColours = [Color.Hex("#48BFE3"), Color.Hex("#FF70A6"), Color.Hex("#FFD166"), Color.Hex("#7BD389"), Color.Hex("#B388EB")];

    /// <summary>The balloon holder: a fresh balloon in hand after each throw, thrown on an arc onto the cross-hair.</summary>
    public static waterBaloonSpawner Balloons(GameObject tool, Transform eye)
    {
        var aim = tool.AddComponent<CrosshairAim>();
        aim.eye = eye;
        aim.reach = 25f;
        aim.forwardAxis = true;
        aim.launchSpeed = balloonSpeed;
        var holder = tool.AddComponent<waterBaloonSpawner>();
        holder.anim = tool.GetComponent<Animator>();
        holder.throwSound = StorySounds.Throw;
        holder.prefab = BalloonTemplate();
        return holder;
    }

    static GameObject BalloonTemplate()
    {
        var go = new GameObject("Water Balloon") { layer = StoryPlayerRig.playerLayer };
        var model = Blocks.Group(go.transform, "model");
        ToolModels.Balloon(model);
        var body = go.AddComponent<Rigidbody>();
        (body.mass, body.isKinematic, body.useGravity) = (balloonMass, true, false);
        var hit = go.AddComponent<SphereCollider>();
        (hit.radius, hit.center, hit.isTrigger, hit.enabled) = (0.12f, new Vector3(0f, 0.04f, 0.02f), true, false);
        var wobble = go.AddComponent<Animation>();
        wobble.clip = WaterEffects.Wobble("model");
        wobble.AddClip(wobble.clip, wobble.clip.name);
        var balloon = go.AddComponent<waterBaloon>();
        balloon.throwForce = balloonSpeed * balloonMass;
        balloon.rb = body;
        balloon.collider = hit;
        balloon.anim = wobble;
        balloon.colors = balloonColours;
        balloon.balloonSplash = WaterEffects.Splash("Balloon splash", Color.Hex("#9AD8F5"), WaterSounds.Burst);
        balloon.shockPrefab = WaterEffects.Sparks();
        go.SetActive(false);
        return go;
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
