namespace Game;

/// <summary>
/// Brings the neighbourhood to life: cars lapping the block (honking at the player, keeping behind each other,
/// knocking down the corner light poles), a bus on the inner lane that waits for the player, a cat on the back
/// fence, a dog watching from the next garden and a plane crossing the sky now and then. Everything that moves
/// stays on the street, the fences and the sky, and is left out of the yard's navigation mesh.
/// </summary>
public static class AmbientLife
{
    /// <summary>Off leaves every ambient actor out (the frame benchmark's baseline).</summary>
    public static bool included = true;

    /// <summary>The story's street, yard and sky; the dog watches <paramref name="player"/>.</summary>
    public static void Street(Transform world, Transform player)
    {
        if (!included) return;
        var root = Blocks.Group(world, "Ambient life");
        StreetLayout.Roads(root);
        StreetLayout.Verges(root);
        var poles = Blocks.Group(root, "Light poles");
        foreach (var (at, yaw) in StreetLayout.poleSpots)
        {
            StreetLayout.Island(poles, at + new Vector3(0f, 0.07f, 0f));
            SkyAndStreetModels.LightPole(poles, at + new Vector3(0f, 0.14f, 0f), yaw).pole.AddComponent<lightPoleScript>();
        }
        var paints = new[] { Color.Hex("#E63946"), Color.Hex("#3A86FF"), Color.Hex("#FFBE0B") };
        for (int i = 0; i < paints.Length; i++)
            Car(root, "Car " + (i + 1), paints[i], StreetLayout.carRing, StreetLayout.carSpeeds[i], StreetLayout.carStarts[i]);
        Bus(root);
        StreetCat(root, StreetLayout.backFenceWest, StreetLayout.backFenceEast);
        NextGarden(root, player);
        Plane(root);
    }

    /// <summary>The menu's backdrop: one car passing in front of the camera and the cat on the front fence.</summary>
    public static void Menu(Transform world)
    {
        if (!included) return;
        var root = Blocks.Group(world, "Ambient life");
        Car(root, "Passing car", Color.Hex("#3A86FF"), StreetLayout.menuLoop, 8f, StreetLayout.menuCarStart);
        StreetCat(root, StreetLayout.frontFenceWest, StreetLayout.frontFenceGate);
    }

    /// <summary>
    /// A driven prop's body: simulated (so it touches standing scenery such as light poles, which a kinematic body
    /// never does) but heavy, weightless and unturnable, and put in place by its script every frame. Strong drag
    /// soaks up what a knock gives it, so it does not drift off its line between its script's moves.
    /// </summary>
    public static Rigidbody CarBody(GameObject car)
    {
        var body = car.AddComponent<Rigidbody>();
        body.mass = 1500f;
        body.useGravity = false;
        body.freezeRotation = true;
        body.drag = 30f;
        return body;
    }

    /// <summary>A car lapping <paramref name="loop"/> from <paramref name="start"/>, heading for the loop's first corner.</summary>
    static void Car(Transform root, string name, Color paint, Vector3[] loop, float speed, Vector3 start)
    {
        var model = VehicleModels.Car(root, name, paint);
        var car = model.root;
        car.tag = "car";
        car.transform.position = start;
        car.transform.rotation = Quaternion.LookRotation(loop[0] - start);
        var body = car.AddComponent<BoxCollider>();
        (body.center, body.size) = (new Vector3(0f, 0.9f, 0f), new Vector3(1.8f, 1.1f, 4.2f));
        Sensor(car.transform, new Vector3(0f, 0.9f, 4.6f), new Vector3(1.6f, 1f, 4.6f));
        var drive = car.AddComponent<PropMovementScript>();
        drive.rb = CarBody(car);
        drive.targets = Waypoints(root, name, loop);
        (drive.speed, drive.slowDownOnTurnFactor, drive.speedRotation, drive.threshhold) = (speed, 3f, 150f, 0.15f);
        (drive.isMoving, drive.isRotating, drive.isCar) = (true, true, true);
        drive.wheels = model.wheels;
        drive.source = Engine3D(car, AmbientSounds.CarEngine, 0.5f);
        drive.horn = AmbientSounds.CarHorn;
        Roll(model);
        Moving(car);
    }

    static void Bus(Transform root)
    {
        var model = VehicleModels.Bus(root, "Bus");
        var bus = model.root;
        var route = StreetLayout.busRing;
        bus.transform.position = StreetLayout.busStart;
        bus.transform.rotation = Quaternion.LookRotation(route[0] - StreetLayout.busStart);
        var body = bus.AddComponent<BoxCollider>();
        (body.center, body.size) = (new Vector3(0f, 1.65f, 0f), new Vector3(2.4f, 2.5f, 7.6f));
        // The zone ahead that the player stands in to stop it: the bus's own (it waits and honks) and the stop's
        // (it sets the bus off again a second after the player leaves, and rings the bell).
        var zoneCenter = new Vector3(0f, 1.2f, 5.6f);
        var zoneSize = new Vector3(2.6f, 2.4f, 3.6f);
        Sensor(bus.transform, zoneCenter, zoneSize, onRoot: true);
        var stop = Sensor(bus.transform, zoneCenter, zoneSize);
        stop.AddComponent<StopBus>();
        var bell = stop.AddComponent<AudioSource>();
        (bell.clip, bell.playOnAwake, bell.spatialBlend, bell.minDistance, bell.maxDistance) = (AmbientSounds.BusBell, false, 1f, 3f, 40f);
        var drive = bus.AddComponent<Dino_MovethroughBridge>();
        drive.Dino_Path = Waypoints(root, "Bus", route);
        drive.Speed = 8f;
        drive.engine = AmbientSounds.BusEngine;
        drive.horn = AmbientSounds.BusHorn;
        drive.source = Engine3D(bus, null, 0.7f);
        Roll(model);
        Moving(bus);
    }

    static void StreetCat(Transform root, Vector3 from, Vector3 to)
    {
        var (go, walk) = AnimalModels.Cat(root, from);
        var cat = go.AddComponent<Cat>();
        cat.Walk = walk;
        cat.IsCat = true;
        cat.Speed = 0.9f;
        cat.Dino_Path = Waypoints(root, "Cat", [to, from]);
        Moving(go);
    }

    static void NextGarden(Transform root, Transform player)
    {
        StreetLayout.NextGardenGround(root);
        SkyAndStreetModels.Kennel(root, StreetLayout.kennelSpot, -90f);
        var dog = AnimalModels.Dog(root, StreetLayout.dogSpot);
        dog.AddComponent<Dog_Lookaround>().Player_obj = player;
    }

    static void Plane(Transform root)
    {
        var route = StreetLayout.flightLoop;
        var plane = SkyAndStreetModels.Plane(root, route[^1]);
        plane.transform.rotation = Quaternion.LookRotation(route[0] - route[^1]);
        var flight = plane.AddComponent<Plane_movement>();
        flight.Dino_Path = Waypoints(root, "Plane", route);
        flight.Speed = 38f;
        var drone = Engine3D(plane, AmbientSounds.PlaneDrone, 0.6f);
        (drone.minDistance, drone.maxDistance, drone.rolloffMode) = (20f, 260f, AudioRolloffMode.Linear);
    }

    static Transform?[] Waypoints(Transform root, string owner, Vector3[] spots)
    {
        var group = Blocks.Group(root, owner + " path");
        var points = new Transform?[spots.Length];
        for (int i = 0; i < spots.Length; i++) points[i] = Blocks.Group(group, "waypoint " + i, spots[i]);
        return points;
    }

    static GameObject Sensor(Transform vehicle, Vector3 center, Vector3 size, bool onRoot = false)
    {
        var go = onRoot ? vehicle.gameObject : Blocks.Group(vehicle, "sensor").gameObject;
        var box = go.AddComponent<BoxCollider>();
        (box.center, box.size, box.isTrigger) = (center, size, true);
        return go;
    }

    /// <summary>A looping engine heard in 3D from the vehicle (or an empty source the vehicle fills itself).</summary>
    static AudioSource Engine3D(GameObject vehicle, AudioClip? engine, float volume)
    {
        var source = vehicle.AddComponent<AudioSource>();
        (source.clip, source.loop, source.playOnAwake, source.volume) = (engine, true, engine is not null, volume);
        (source.spatialBlend, source.minDistance, source.maxDistance) = (1f, 4f, 45f);
        return source;
    }

    static void Roll(VehicleModels.Vehicle model)
    {
        var roll = model.root.AddComponent<RollingWheels>();
        roll.tyres = model.tyres;
        roll.radius = model.tyreRadius;
    }

    /// <summary>Movers are not scenery: the navigation mesh is baked round the yard without them.</summary>
    static void Moving(GameObject actor) => actor.AddComponent<NavMeshModifier>().ignoreFromBuild = true;
}
