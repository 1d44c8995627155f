using System.Globalization;

namespace Game;

/// <summary>
/// The spray can in the player's hand: held fire lays a paint decal every physics step on the surface the nozzle
/// points at, wherever the stroke has moved on from the last one. The decals of one stroke on one surface form a group that the mesh combiner turns into one mesh
/// when the stroke ends, moves to another surface or grows long; the first paint on an objective counts it. The
/// set-up at start tints the can and its mist and runs again whenever the colour changes.
/// </summary>
public class sprayPaintCan : Behaviour
{
    public enum colorOfPaint { white, red, green, blue, yellow }

    public const float reach = 2f;
    /// <summary>A stroke held this long (in decals) is handed over and carries on in a new group, so no group stays unmerged for long.</summary>
    public const int groupLimit = 120;
    /// <summary>How far the nozzle's spot must move on before the stroke gets another splat.</summary>
    public const float minimumSpacing = SprayPaintLooks.splatRadius * 0.3f;
    const int strokeLayers = 13;
    const float strokeLayerLift = 0.0012f;
    public const string groupName = "paint", paintTag = "paint";

    public colorOfPaint colorofPaint;
    public GameObject? spray;
    public GameObject? paintPrefab;
    public Color paintColor = Color.white;
    public Renderer? rendCan;
    public bool shooting;
    public ParticleSystem? sprayParticles;
    public Transform? paintedOnObject;
    public Material? paintMaterial;
    public int index;
    public GameObject? paintParent;
    public Animator? animator;
    public AudioSource? audioSource;
    Vector3 lastDecalAt;
    int groupsMade;
    float strokeLift;

    public static Color Tint(colorOfPaint colour) => colour switch
    {
        colorOfPaint.white => new Color(1f, 1f, 1f, 1f),
        colorOfPaint.red => new Color(1f, 0f, 0f, 1f),
        colorOfPaint.green => new Color(0f, 1f, 0f, 1f),
        colorOfPaint.blue => new Color(0f, 0f, 1f, 1f),
        _ => new Color(1f, 235f / 255f, 4f / 255f, 1f),
    };

    /// <summary>The tint step: the player controller runs it again after setting <see cref="colorofPaint"/>.</summary>
    public override void Start()
    {
        if (Enum.IsDefined(colorofPaint)) paintColor = Tint(colorofPaint);
        if (sprayParticles)
        {
            var main = sprayParticles.main;
            main.startColor = paintColor;
        }
        if (rendCan)
            foreach (var m in rendCan.materials)
                if (m.name.Contains("white")) m.color = paintColor;
        animator = GetComponent<Animator>();
    }

    public void shootPress()
    {
        shooting = true;
        ObjectSwitch.Set(spray, true);
        if (audioSource)
        {
            audioSource.volume = PlayerPrefs.GetInt(SavedKeys.sound);
            audioSource.Play();
        }
        if (gameObject.name == "spraypaintcan" && animator) animator.SetTrigger("shoot");
    }

    public void shootRelease()
    {
        shooting = false;
        ObjectSwitch.Set(spray, false);
        if (audioSource) audioSource.Stop();
        // Only a group that got decals since its last hand-over: merging a merged group again would empty it.
        if (index > 0) parent();
        index = 0;
        if (gameObject.name == "spraypaintcan" && animator) animator.SetTrigger("idle");
    }

    public override void FixedUpdate()
    {
        if (!shooting || !paintPrefab) return;
        var view = Camera.main;
        if (!view) return;
        if (!Physics.Raycast(transform.position, view.transform.forward, out var hit, reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return;
        var surface = hit.collider.gameObject;
        if (surface.CompareTag(paintTag) || hit.collider is not MeshCollider { convex: false }) return;

        if (!paintedOnObject) paintedOnObject = surface.transform;
        else if (paintedOnObject != surface.transform || index >= groupLimit)
        {
            if (index > 0) parent();
            index = 0;
            paintedOnObject = surface.transform;
        }
        if (index == 0 || !paintParent)
        {
            paintParent = NewGroup();
            strokeLift = groupsMade++ % strokeLayers * strokeLayerLift;
        }
        // A splat where the last one of the stroke already lies adds nothing to see, only to draw.
        else if ((hit.point - lastDecalAt).LengthSquared() < minimumSpacing * minimumSpacing) return;
        paintParent.name = groupName;
        lastDecalAt = hit.point;

        // Paint stays, so it is not pooled; it sits as every mark does, each stroke a hair above the one before so
        // crossing strokes of two colours do not fight over the same depth.
        var (at, facing) = DecalPool.Pose(hit);
        at += hit.normal * strokeLift;
        var decal = Instantiate(paintPrefab, at, facing, surface.transform);
        decal.SetActive(true);
        var rend = decal.GetComponent<Renderer>();
        if (rend)
        {
            // One shared material per colour: the decals of a colour batch before they are merged, and the merged stroke draws with it.
            rend.sharedMaterial = SprayPaintLooks.PaintMaterial(paintColor);
            if (paintMaterial != rend.sharedMaterial) paintMaterial = rend.sharedMaterial;
        }
        index += 1;
        decal.name = index.ToString(CultureInfo.InvariantCulture);
        decal.transform.SetParent(paintParent.transform, true);
        CountObjective(surface);
    }

    /// <summary>Hands the current group to the mesh combiner, which merges it and fixes it to the painted surface.</summary>
    public void parent()
    {
        if (!paintParent) return;
        var combiner = paintParent.AddComponent<meshCombiner>();
        combiner.material = paintMaterial;
        combiner.parent = paintedOnObject;
        combiner.removeMerged = true;
    }

    static GameObject NewGroup()
    {
        var group = new GameObject(groupName);
        group.AddComponent<MeshFilter>();
        group.AddComponent<MeshRenderer>();
        return group;
    }

    /// <summary>The first paint on an objective (on any part of it) counts it; more paint on it counts nothing more.</summary>
    static void CountObjective(GameObject surface)
    {
        var marker = surface.GetComponentInParent<paintObjective>();
        if (!marker || marker.painted) return;
        marker.painted = true;
        var level = FindObjectOfType<levelController>();
        if (level) level.objectiveCompleted(marker.gameObject);
    }

    public override void OnDisable()
    {
        if (shooting) shootRelease();
    }
}
