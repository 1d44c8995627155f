/*
 * While go is set, each Update either steps towards Waypoints[num] or, once within minDist, picks
 * the next index, so an arrival spends one frame without movement.
 */
namespace Game;

/// <summary>Walks its object from waypoint to waypoint at <see cref="Speed"/>, in order or at random, with the bool "walk" on while it goes.</summary>
public class WaypointSystem : Behaviour
{
    public Animator? AnimatorFemale;
    public Transform?[] Waypoints = [];
    public int num;
    public float minDist = 0.3f;
    public float Speed = 1.4f;
    public bool rand;
    public bool go = true;

    public override void Update()
    {
        if (!go || Waypoints.Length == 0) return;
        // num is public, so an index past the end restarts the route at 0 instead of throwing.
        if (num >= Waypoints.Length) num = 0;
        var point = Waypoints[num];
        if (!point) return;
        var me = transform;
        if ((point.position - me.position).Length() > minDist)
        {
            var towards = point.position - me.position;
            // Dropping Y keeps the walk level; a point straight overhead leaves no heading, so the
            // old rotation stays.
            if (towards.X != 0f || towards.Z != 0f) me.rotation = Quaternion.LookRotation(towards with { Y = 0f });
            me.position += me.forward * (Speed * Time.deltaTime);
            if (AnimatorFemale && !AnimatorFemale.GetBool("walk")) AnimatorFemale.SetBool("walk", true);
        }
        else
        {
            if (AnimatorFemale && AnimatorFemale.GetBool("walk")) AnimatorFemale.SetBool("walk", false);
            // With three waypoints, 2 wraps to 0; a random draw may repeat the current one.
            num = rand ? Random.Range(0, Waypoints.Length) : (num + 1) % Waypoints.Length;
        }
    }
}
