namespace Game;

/// <summary>
/// The chaser: it runs to its home point behind the runner, falls back as the road speeds up, and after a crash
/// hunts the fallen runner and kicks it.
/// </summary>
public class followPlayer : Behaviour
{
    public bool startRunningAfter;
    public bool chasePlayerBool;
    public bool addDistance;
    public Transform? followPosition;
    public Transform? player;
    public float speed;
    public Vector3 target;
    public roadSpawnController? controller;
    public AudioClip? yell;
    public Animator? anim;

    public override void Start()
    {
        if (followPosition) target = followPosition.position;
    }

    public override void Update()
    {
        if (chasePlayerBool && player)
        {
            target = new Vector3(player.position.X, transform.position.Y, player.position.Z + 2f);
            transform.LookAt(target);
        }
        if (addDistance && !chasePlayerBool && followPosition && controller)
            target = followPosition.position + new Vector3(0f, 0f, 8f * controller.scrollSpeed);
        if (!startRunningAfter) return;
        if (Vector3.Distance(transform.position, target) > 0.5f)
        {
            transform.position = Vector3.Lerp(transform.position, target, Mathf.Clamp01(Time.deltaTime));
            return;
        }
        if (chasePlayerBool && player)
        {
            Animators.Trigger(anim, "kick");
            transform.LookAt(new Vector3(player.position.X, -4f, player.position.Z));
        }
    }

    public void startRunning() => startRunningAfter = true;

    public void ChasePlayer()
    {
        var fallen = GameObject.Find("camTarget 2");
        if (fallen) player = fallen.transform;
        chasePlayerBool = true;
    }

    public void setTarget() => addDistance = true;

    public void Yell()
    {
        var view = global::Platform.Camera.main;
        if (yell && view) AudioSource.PlayClipAtPoint(yell, view.transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
    }

    /// <summary>Back to the chase; she turns to face down the road again, not the spot where she kicked.</summary>
    public void reset()
    {
        chasePlayerBool = false;
        Animators.Trigger(anim, "reset");
        transform.rotation = Quaternion.LookRotation(-Vector3.UnitZ);
    }
}
