namespace Game;

/// <summary>Rolls a vehicle's tyres by the distance it travelled along its heading this frame, whatever moved it.</summary>
public class RollingWheels : Behaviour
{
    public Transform?[] tyres = [];
    public float radius = 0.35f;

    Vector3 last;

    public override void Start() => last = transform.position;

    public override void LateUpdate()
    {
        var position = transform.position;
        float distance = Vector3.Dot(position - last, transform.forward);
        last = position;
        if (distance == 0f || radius <= 0f) return;
        float degrees = distance / radius * (180f / MathF.PI);
        foreach (var tyre in tyres)
            if (tyre) tyre.Rotate(degrees, 0f, 0f);
    }
}
