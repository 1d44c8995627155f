namespace Game;

/// <summary>A light pole that a car knocks over: the first hit by a collider tagged <see cref="tagString"/> gives it a body that falls.</summary>
public class lightPoleScript : Behaviour
{
    public string tagString = "car";
    public bool broken;

    const float fallenMass = 50f;

    public override void OnCollisionEnter(Collision collision)
    {
        if (broken || !collision.collider.CompareTag(tagString)) return;
        broken = true;
        gameObject.AddComponent<Rigidbody>().mass = fallenMass;
    }
}
