namespace Game;

/// <summary>Flickers a shocked figure between body and skeleton in the showcase, as the shock trap does in play.</summary>
public sealed class ShowcaseFlicker : Behaviour
{
    public CharacterParts? parts;
    float next;
    bool skeleton;

    public override void Update()
    {
        if (!parts || Time.time < next) return;
        next = Time.time + 0.12f;
        skeleton = !skeleton;
        parts.ShowSkeleton(skeleton);
        if (!parts.GetComponent<Animator>()!.GetBool("shocked")) { parts.ShowSkeleton(false); Destroy(this); }
    }
}
