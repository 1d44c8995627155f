namespace Game;

/// <summary>One footprint of the trail: turns to face where it leads, climbs out of any scenery it was laid in, and tells the trail when the player steps on it.</summary>
public class footstepTrigger : Behaviour
{
    public const float climbPerStep = 0.1f;
    const float firstCheck = 0.1f, nextCheck = 1f;

    public bool set = true;
    public int index;
    public Vector3 lookAtPosition;
    public footStepInstantiator? maker;

    public override void Start() => Invoke(nameof(checkPosition), firstCheck);

    public void checkPosition()
    {
        if (!set)
        {
            Invoke(nameof(checkPosition), nextCheck);
            return;
        }
        var towards = lookAtPosition - transform.position;
        if (towards.X != 0f || towards.Z != 0f) transform.rotation = Quaternion.LookRotation(towards with { Y = 0f });
    }

    public override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("environment")) transform.position += Vector3.up * climbPerStep;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("environment")) set = true;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("floor")) set = false;
        if (other.CompareTag("Player"))
        {
            var trail = maker ? maker : FindObjectOfType<footStepInstantiator>();
            if (trail) trail.destroyOnTrigger(index);
        }
    }
}
