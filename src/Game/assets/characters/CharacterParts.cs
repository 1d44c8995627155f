namespace Game;

/// <summary>
/// What the scenes reach on a built character: its face, the renderers of its clothed body (which the
/// shock trap swaps for the skeleton), the skeleton's master renderer, the stun stars and the hands that
/// hold props.
/// </summary>
public sealed class CharacterParts : Behaviour
{
    public SkinnedMeshRenderer? face;
    public Renderer[] clothes = [];
    public Renderer? skeleton;
    public GameObject? stars;
    public Transform? leftHand, rightHand;

    /// <summary>Shows the skeleton instead of the body, or the body again.</summary>
    public void ShowSkeleton(bool show)
    {
        if (!skeleton) return;
        skeleton.transform.parent!.gameObject.SetActive(true);
        skeleton.enabled = show;
        foreach (var r in clothes) if (r) r.enabled = !show;
    }
}
