namespace Game;

/// <summary>Parameters set on animators that a scene may leave out (or that may be gone).</summary>
public static class Animators
{
    public static void Trigger(Animator? animator, string name)
    {
        if (animator) animator.SetTrigger(name);
    }

    public static void Bool(Animator? animator, string name, bool value)
    {
        if (animator) animator.SetBool(name, value);
    }

    public static void PlayOwnSound(Component owner)
    {
        var source = owner.GetComponent<AudioSource>();
        if (source) source.Play();
    }
}
