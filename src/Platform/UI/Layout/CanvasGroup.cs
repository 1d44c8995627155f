namespace Platform;

/// <summary>
/// Settings for everything below an object: its opacity (multiplied down the tree), whether its controls
/// respond, and whether it catches pointers at all (fades switch that off while they run).
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(float.IsNaN(value) ? 1f : value);
    }

    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>True unless an enabled group on the object or above it turns controls off.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (Transform? t = go.transform; t is not null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.enabled && !group.interactable) return false;
        }
        return true;
    }
}
