/*
 * Moves the world past a standing runner and keeps refilling it. Update eases scrollSpeed towards
 * its limit, shifts the segments, adds up the distance and calls Recycle once the segment with
 * index 0 reaches regenPosZ; Recycle renumbers the ring, and ReGenerateRoads refits the passed
 * segment and raises the limit. The runner starts the road through moveGround and startCoroutines,
 * which sets off the endless car and coin routines, and halts it through moveGround and failed.
 * Spawn makes the copies and Remove takes them back, with or without a pool.
 */
using System.Collections;
using System.Globalization;

namespace Game;

/// <summary>
/// The road: a ring of segments scrolling toward +z. The nearest one, once past the runner, goes to the far end,
/// refurnished every other time, and from the fifth recycle may carry a road block; the top speed grows every five
/// recycles. Cars come from three car points, rows of coins drop into the second segment, the distance run is shown
/// and praised every 50 m, and the follow camera draws back as the speed grows.
/// </summary>
public class roadSpawnController : Behaviour
{
    const float segmentLength = 41.75f, fakeRoadGap = 42f, praiseEvery = 50f;

    public roadInstance[] instances = [];
    public GameObject[] propPrefabs = [];
    public GameObject[] buildingPrefabs = [];
    public float scrollSpeed;
    public float scrollSpeedMax;
    public float regenPosZ = 1f;
    public Transform[] carSpawnPoints = [];
    public GameObject[] carPrefabs = [];
    public float carSpawnDelayMin, carSpawnDelayMax;
    public float distanceCovered;
    public int numberOfTilesReset;
    public roadInstance? middleRoad;
    public roadInstance? currentRoad;
    public bool moveGround;
    public Text? distanceText;
    public GameObject? barrier, barrier2;
    public GameObject? roadBlock;
    public GameObject? coinPrefab;
    public int distanceScore;
    public bool blockersEnabled;
    public float originalCamDistance, originalCamHeight;
    public bool endedCinematic;
    public GameObject? cinematicHouse;
    public cameraSmoothFollow? Camera;
    public bool failed;
    public GameObject? fakeRoad;
    public GameObject? speedUpBoy, speedUpIcon;
    public Text? appreciationText;
    public AudioClip? achievement;
    public string[] appreciationStrings = [];
    public bool playedAppreciation;
    /// <summary>Where the run's copies come from and go back to.</summary>
    public SpawnPool? pool;

    int shownScore = -1;
    static readonly WaitForSeconds betweenCoins = new(0.2f);
    // The distance's texts, made once for the whole process: a run shows a new one every few frames.
    static CountTexts? distanceTexts;

    public override void Start()
    {
        Camera = FindObjectOfType<cameraSmoothFollow>();
        if (Camera)
        {
            // Update works the offsets out from these starting values; adding to the current ones
            // would make them grow each frame.
            originalCamDistance = Camera.distanceOffset;
            originalCamHeight = Camera.heightOffset;
        }
        foreach (var segment in instances)
        {
            Furnish(segment.propSpawnPoints, propPrefabs);
            Furnish(segment.buildingSpawnPoints, buildingPrefabs);
        }
        // The indices must run from 0, the nearest, to the length less one, each used once.
        // WithIndex gives null for a missing one, and without a currentRoad Update recycles
        // nothing.
        middleRoad = WithIndex(instances.Length - 1);
        currentRoad = WithIndex(0);
        ShowDistance();
    }

    roadInstance? WithIndex(int index)
    {
        foreach (var segment in instances) if (segment.index == index) return segment;
        return null;
    }

    void Furnish(Transform[] points, GameObject[] templates)
    {
        if (templates.Length == 0) return;
        foreach (var point in points) Spawn(templates[Random.Range(0, templates.Length)], point, Vector3.Zero);
    }

    GameObject Spawn(GameObject template, Transform? parent, Vector3 localPosition)
    {
        if (pool) return pool.Take(template, parent, localPosition, Quaternion.Identity);
        var made = Instantiate(template, parent, false);
        made.transform.localPosition = localPosition;
        made.SetActive(true);
        return made;
    }

    /// <summary>Takes one of the run's copies off the road, now or after a delay.</summary>
    public void Remove(GameObject item, float delay = 0f)
    {
        if (pool && delay > 0f) pool.ReleaseAfter(item, delay);
        else if (pool) pool.Release(item);
        else Destroy(item, delay);
    }

    public override void Update()
    {
        if (endedCinematic && !failed && Camera)
        {
            // At scrollSpeed 0.3 the camera stands 1.5 higher and 3 further back. After a crash,
            // failed leaves the offsets to the runner's own values.
            Camera.heightOffset = originalCamHeight + 5f * scrollSpeed;
            Camera.distanceOffset = originalCamDistance + 10f * scrollSpeed;
        }
        if (!moveGround) return;

        // Closes a share of the gap: at 60 frames a second that is 5 %, so 0.1 on the way to 0.3
        // becomes 0.11. The clamp keeps a long frame from overshooting.
        scrollSpeed += (scrollSpeedMax - scrollSpeed) * Mathf.Clamp01(3f * Time.deltaTime);
        // scrollSpeed is in units per frame at 60 frames a second, so 0.1 moves 6 units a second.
        // Coins use the same formula and so keep their place on the road.
        var step = new Vector3(0f, 0f, scrollSpeed * 60f * Time.deltaTime);
        foreach (var segment in instances)
            if (segment.mainObject) segment.mainObject.transform.position += step;
        if (fakeRoad && middleRoad && middleRoad.mainObject)
            fakeRoad.transform.position = middleRoad.mainObject.transform.position + new Vector3(0f, 0f, -fakeRoadGap);

        // The factor is 10 against the 60 of step, so one shown metre is six units of road.
        distanceCovered += scrollSpeed * Time.deltaTime * 10f;
        distanceScore = (int)distanceCovered;
        ShowDistance();

        if (currentRoad && currentRoad.mainObject && currentRoad.mainObject.transform.position.Z >= regenPosZ) Recycle();

        // The score stays on a multiple of 50 for many frames; playedAppreciation lets only the
        // first through and holds until disText, 2 s later. At scrollSpeed 0.1 the metre lasts 1
        // s, so it is over by then.
        if (distanceScore != 0 && distanceScore % (int)praiseEvery == 0 && !playedAppreciation) Praise();
    }

    // The text changes once a metre, not every frame.
    void ShowDistance()
    {
        if (!distanceText || distanceScore == shownScore) return;
        shownScore = distanceScore;
        distanceTexts ??= new CountTexts(9999, static metres => metres.ToString("0000", CultureInfo.InvariantCulture) + " m");
        distanceText.text = distanceTexts[distanceScore];
    }

    void Praise()
    {
        playedAppreciation = true;
        if (appreciationText && appreciationStrings.Length > 0)
        {
            appreciationText.text = appreciationStrings[Random.Range(0, appreciationStrings.Length)];
            appreciationText.gameObject.SetActive(true);
        }
        Invoke(nameof(disText), 2f);
        if (achievement && Camera) AudioSource.PlayClipAtPoint(achievement, Camera.transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
    }

    /// <summary>Hides the praise line, and lets the next 50 m be praised.</summary>
    public void disText()
    {
        if (appreciationText) appreciationText.gameObject.SetActive(false);
        playedAppreciation = false;
    }

    void Recycle()
    {
        var passed = currentRoad!;
        // The last segment is noted before the indices shift, since passed is to be placed behind
        // it. With four segments, 0 1 2 3 become -1 0 1 2, passed goes from -1 to 3, and the old 1
        // is the new currentRoad.
        middleRoad = WithIndex(instances.Length - 1);
        foreach (var segment in instances) segment.index--;
        passed.index = instances.Length - 1;
        currentRoad = WithIndex(0);
        ReGenerateRoads(passed);
    }

    void ReGenerateRoads(roadInstance segment)
    {
        // Read before the count goes up, so the first, third and fifth recycles refurnish. The
        // fifth does so ahead of enableBlockers, so barriers can first appear on the seventh.
        if (numberOfTilesReset % 2 == 0)
        {
            Refurnish(segment.propSpawnPoints, propPrefabs);
            Refurnish(segment.buildingSpawnPoints, buildingPrefabs);
        }
        var blockPoint = segment.roadBlockSpawnPoint;
        // Done on each recycle, refurnished or not, so blocks don't pile up on a segment.
        if (blockPoint && blockPoint.childCount > 0) Remove(blockPoint.GetChild(0).gameObject);

        if (segment.mainObject && middleRoad && middleRoad.mainObject)
        {
            var root = segment.mainObject.transform;
            var local = root.localPosition;
            // A local z is set from a world z, so the segments' parent must stand at z 0,
            // unscaled.
            root.localPosition = new Vector3(local.X, local.Y, middleRoad.mainObject.transform.position.Z - segmentLength);
        }
        numberOfTilesReset++;
        if (cinematicHouse && cinematicHouse.activeSelf) cinematicHouse.SetActive(false);
        if (numberOfTilesReset < 5) return;

        if (!blockersEnabled)
        {
            enableBlockers();
            var chaser = FindObjectOfType<followPlayer>();
            if (chaser) chaser.addDistance = true;
        }
        spawnRoadBlock(segment);
        // The count now includes this recycle: the limit rises at 5, 10, 15 and so on.
        if (numberOfTilesReset % 5 == 0)
        {
            scrollSpeedMax += 0.005f;
            StartCoroutine(speedUpAnim());
        }
    }

    void Refurnish(Transform[] points, GameObject[] templates)
    {
        if (templates.Length == 0) return;
        foreach (var point in points)
        {
            // Takes the first child for the old prop, so a point must hold nothing else.
            if (point.childCount > 0) Remove(point.GetChild(0).gameObject);
            Spawn(templates[Random.Range(0, templates.Length)], point, Vector3.Zero);
        }
    }

    void enableBlockers()
    {
        var grown = new List<GameObject>(propPrefabs);
        if (barrier) grown.Add(barrier);
        if (barrier2) grown.Add(barrier2);
        propPrefabs = grown.ToArray();
        blockersEnabled = true;
    }

    void spawnRoadBlock(roadInstance segment)
    {
        // The integer Range leaves out its upper bound and draws 0 or 1, so a block comes about
        // half the time.
        if (Random.Range(0, 2) == 1 && roadBlock && segment.roadBlockSpawnPoint)
            Spawn(roadBlock, segment.roadBlockSpawnPoint, Vector3.Zero);
    }

    IEnumerator speedUpAnim()
    {
        ObjectSwitch.Set(speedUpBoy, true);
        ObjectSwitch.Set(speedUpIcon, true);
        yield return new WaitForSeconds(2f);
        ObjectSwitch.Set(speedUpBoy, false);
        ObjectSwitch.Set(speedUpIcon, false);
    }

    /// <summary>Starts the car and coin routines, once per scene.</summary>
    public void startCoroutines()
    {
        // endedCinematic blocks a second pair of routines and also lets Update drive the camera.
        if (endedCinematic) return;
        endedCinematic = true;
        StartCoroutine(spawnCar());
        StartCoroutine(spawnCoin(Random.Range(8, 15), Random.Range(5, 15)));
    }

    IEnumerator spawnCar()
    {
        while (true)
        {
            // Waiting ahead of the checks means that an empty setup still yields each round
            // instead of hanging the frame.
            yield return new WaitForSeconds(Random.Range(carSpawnDelayMin, carSpawnDelayMax));
            if (carPrefabs.Length == 0 || carSpawnPoints.Length < 3) continue;
            var point = carSpawnPoints[Random.Range(0, 3)];
            var car = Spawn(carPrefabs[Random.Range(0, carPrefabs.Length)], null, point.position);
            var mover = car.GetComponent<carMove>();
            if (!mover) continue;
            mover.pool = pool;
            // Whole-number division: 249 m adds 0, 250 m adds 1 and 600 m adds 2.
            mover.scrollSpeed += distanceScore / 250;
        }
    }

    /// <summary>
    /// Rows are 8 to 14 s apart and 5 to 14 coins long; the lane is drawn for each coin, not for
    /// the row.
    /// </summary>
    IEnumerator spawnCoin(int delay, int toSpawn)
    {
        while (true)
        {
            yield return new WaitForSeconds(delay);
            for (int i = 0; i < toSpawn; i++)
            {
                int lane = Random.Range(0, 3);
                yield return betweenCoins;
                // Looked up for each coin, as a recycle during the waits may have renumbered the
                // ring.
                var segment = WithIndex(1) ?? currentRoad;
                if (!coinPrefab || !segment || segment.coinSpawnPoints.Length <= lane) continue;
                var made = Spawn(coinPrefab, segment.coinSpawnPoints[lane], new Vector3(0f, 0.7f, -15f * i));
                var pickup = made.GetComponent<coin>();
                if (pickup) pickup.controller = this;
                // Let go with its world position kept: as a child of the segment the coin would be
                // moved twice, by the road and by its own Update, and would jump to the far end
                // with a recycle.
                made.transform.SetParent(null, true);
            }
            delay = Random.Range(8, 15);
            toSpawn = Random.Range(5, 15);
        }
    }
}
