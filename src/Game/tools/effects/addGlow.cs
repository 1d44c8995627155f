using System.Collections;

namespace Game;

/// <summary>
/// Makes its object glow: half a second after it starts it wraps the object's mesh in a pulsing shell named
/// "glow" and registers the shell with the level script, which hides every shell when the level ends.
/// </summary>
public class addGlow : Behaviour
{
    public GameObject? glowObject;
    public MeshFilter? filter;
    public MeshRenderer? rend;
    public levelController? levelControllerObj;

    public override void Start()
    {
        levelControllerObj = FindObjectOfType<levelController>();
        StartCoroutine(Build());
    }

    IEnumerator Build()
    {
        yield return new WaitForSeconds(0.5f);
        var flow = gameplayControllerStoryMode.instance;
        var pulse = flow && flow.runtimeAnimator is { } shared ? shared : GlowPulse.Controller();
        glowObject = new GameObject("glow");
        filter = glowObject.AddComponent<MeshFilter>();
        rend = glowObject.AddComponent<MeshRenderer>();
        filter.sharedMesh = Primitives.MeshOf(PrimitiveType.Cube);
        if (levelControllerObj) levelControllerObj.GlowingObjects.Add(glowObject);

        var (mesh, parent) = ShellSource();
        if (mesh is not null) filter.sharedMesh = mesh;
        glowObject.transform.SetParent(parent, false);
        glowObject.transform.localScale = Vector3.one;
        glowObject.transform.localPosition = Vector3.zero;
        glowObject.transform.localRotation = Quaternion.identity;
        rend.sharedMaterial = flow && flow.glowMaterial ? flow.glowMaterial : GlowPulse.Material();
        glowObject.AddComponent<Animator>().runtimeAnimatorController = pulse;
    }

    /// <summary>The mesh the shell copies and where it hangs: the object's own mesh first, then its children's.</summary>
    (Mesh? mesh, Transform parent) ShellSource()
    {
        var own = GetComponent<MeshFilter>();
        if (own && own.sharedMesh is { } ownMesh) return (ownMesh, transform);
        var skinned = GetComponent<SkinnedMeshRenderer>();
        if (skinned && skinned.sharedMesh is { } skin) return (skin, transform);
        var childSkin = GetComponentInChildren<SkinnedMeshRenderer>();
        if (childSkin && childSkin.sharedMesh is { } childSkinMesh) return (childSkinMesh, childSkin.transform);
        foreach (var child in GetComponentsInChildren<MeshFilter>())
            if (child.gameObject != glowObject && child.sharedMesh is { } childMesh) return (childMesh, child.transform);
        return (null, transform);
    }
}
