namespace Game;

/// <summary>A gate that opens while a collider with the given tag is inside its trigger volume.</summary>
public class barrier : Behaviour
{
    public Animator? anim;
    public new string tag = "";

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag == tag) Animators.Bool(anim, "open", true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag == tag) Animators.Bool(anim, "open", false);
    }
}
