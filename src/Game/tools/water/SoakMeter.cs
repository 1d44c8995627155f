namespace Game;

/// <summary>
/// How wet a soaking objective is: each wet spot on it darkens it a little, and once it has taken
/// <see cref="needed"/> it is soaked through: its marker goes, so further spraying counts nothing more, and it drips.
/// A quick squirt therefore counts a little; only soaking every objective through finishes the level.
/// </summary>
public class SoakMeter : Behaviour
{
    static readonly Color soakedTint = new(0.55f, 0.6f, 0.72f, 1f);

    public int needed = 40;
    public int soaks;
    public Renderer? rend;
    public ParticleSystem? drips;
    Material? own;

    public bool soakedThrough => soaks >= needed;

    /// <summary>One wet spot counted on it.</summary>
    public void Soaked()
    {
        if (soakedThrough) return;
        soaks++;
        if (rend)
        {
            if (!own) own = rend.material;
            own.color = Color.Lerp(Color.white, soakedTint, (float)soaks / needed);
        }
        if (!soakedThrough) return;
        // At once: several physics steps may run before the end of this frame. (Arming twice marks it twice.)
        foreach (var marker in GetComponents<soakingObjective>()) DestroyImmediate(marker);
        if (drips) drips.Play();
    }
}
