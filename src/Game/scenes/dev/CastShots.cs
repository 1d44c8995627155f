namespace Game;

/// <summary>Moves the showcase's camera between its shots, a few seconds' worth of frames each, so a screenshot after N frames picks a shot.</summary>
public sealed class CastShots : Behaviour
{
    public (Vector3 eye, Vector3 target)[] shots = [];
    public int framesPerShot = 120;

    public override void LateUpdate()
    {
        if (shots.Length == 0) return;
        var (eye, target) = shots[(Time.frameCount / framesPerShot) % shots.Length];
        transform.position = eye;
        transform.LookAt(target);
    }
}
