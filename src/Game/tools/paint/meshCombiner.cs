using System.Collections;

namespace Game;

/// <summary>
/// Merges the meshes of its object's children into one mesh on the object, a second after it starts, then hides
/// (or removes) the merged children, puts the object under <see cref="parent"/> and removes itself: a finished paint stroke
/// (or any cluster of small static parts) becomes one drawn mesh. Every child is merged, placed where it was
/// drawn whatever the object's own placement.
/// </summary>
public class meshCombiner : Behaviour
{
    public const float settleSeconds = 1f;

    public Material? material;
    public Transform? parent;
    /// <summary>Destroy the merged children instead of switching them off: for parts that are nothing but their mesh (paint splats), which would otherwise stay behind by the thousand.</summary>
    public bool removeMerged;

    public override void Start() => StartCoroutine(Combine());

    IEnumerator Combine()
    {
        var rend = GetComponent<MeshRenderer>();
        if (!rend)
        {
            Debug.LogError($"meshCombiner on '{name}': the object has no mesh renderer to draw the merged mesh");
            yield break;
        }
        rend.sharedMaterial = material;
        yield return new WaitForSeconds(settleSeconds);
        var own = GetComponent<MeshFilter>();
        if (!own)
        {
            Debug.LogError($"meshCombiner on '{name}': the object has no mesh filter to hold the merged mesh");
            yield break;
        }
        var toObject = transform.worldToLocalMatrix;
        var entries = new List<CombineInstance>();
        foreach (var filter in GetComponentsInChildren<MeshFilter>())
        {
            if (filter == own || filter.sharedMesh is not { } mesh) continue;
            entries.Add(new CombineInstance { mesh = mesh, transform = filter.transform.localToWorldMatrix * toObject });
            filter.gameObject.SetActive(false);
            if (removeMerged) Destroy(filter.gameObject);
        }
        var merged = new Mesh { name = name + " (merged)" };
        merged.CombineMeshes(entries.ToArray());
        own.sharedMesh = merged;
        gameObject.SetActive(true);
        transform.SetParent(parent, true);
        Destroy(this);
    }
}
