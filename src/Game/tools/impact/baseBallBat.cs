namespace Game;

/// <summary>
/// The baseball bat in the player's hand: a press swings it ("attack") and strikes along the view, 3 units out.
/// What it meets is stunned (the neighbour), broken (props, panes, the hydrant) and knocked (any body); the next
/// swing waits <see cref="reloadTime"/> seconds.
/// </summary>
public class baseBallBat : Behaviour
{
    public const float reach = 3f;

    public bool shooting;
    public float reloadTime = 0.8f;
    public Animator? anim;
    public float force = 100f;
    public Transform? cameraT;
    public AudioSource? baseBallAudiosource;
    /// <summary>The player's own body is on a layer this leaves out.</summary>
    public int hitMask = Physics.DefaultRaycastLayers;

    public void shootPress()
    {
        if (shooting) return;
        shooting = true;
        if (anim) anim.SetTrigger("attack");
        Strike();
        Invoke(nameof(shootingFalse), reloadTime);
        if (baseBallAudiosource && baseBallAudiosource.clip) baseBallAudiosource.PlayOneShot(baseBallAudiosource.clip, PlayerPrefs.GetInt(SavedKeys.sound));
    }

    void Strike()
    {
        var view = cameraT ? cameraT : transform;
        if (!Physics.Raycast(view.position, view.forward, out var hit, reach, hitMask, QueryTriggerInteraction.Ignore)) return;
        // Props carry their colliders on parts: what was struck is the prop the part belongs to.
        var struck = hit.collider;
        var neighbour = struck.GetComponentInParent<neighbourAI>();
        if (neighbour && neighbour.currentState != neighbourAI.States.dizzyState) neighbour.becomeDizzy();
        var prop = struck.GetComponentInParent<breakableObject>();
        if (prop) prop.breakObject();
        var pane = struck.GetComponentInParent<breakableGlass>();
        if (pane) pane.braekObject(hit.point);
        var hydrant = struck.GetComponentInParent<hydrantScript>();
        if (hydrant) hydrant.breakObject();
        var body = hit.rigidbody;
        if (body) body.AddForceAtPosition(view.forward * force, hit.point, ForceMode.Impulse);
    }

    public void shootingFalse() => shooting = false;

    public override void OnDisable() => shooting = false;
}
