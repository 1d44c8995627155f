namespace Game;

/// <summary>
/// Keeps the skeleton's limb bones (which ride on the limbs they belong to) shown exactly while its master
/// renderer is: the shock trap switches only that one renderer.
/// </summary>
public sealed class SkeletonMirror : Behaviour
{
    public Renderer? master;
    public Renderer[] bones = [];

    public override void LateUpdate()
    {
        bool show = master && master.enabled;
        foreach (var b in bones) if (b) b.enabled = show;
    }

    public override void OnDisable()
    {
        foreach (var b in bones) if (b) b.enabled = false;
    }
}
