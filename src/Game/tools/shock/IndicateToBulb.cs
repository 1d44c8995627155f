using System.Collections;

namespace Game;

/// <summary>
/// A trigger volume that, the first time the player walks in, cuts to an indication camera that eases towards
/// what the player should see, then after four seconds cuts back to the player. The player's camera and on-screen
/// controls are found in the scene when the scene leaves them unset.
/// </summary>
public class IndicateToBulb : Behaviour
{
    public const float easeAfter = 1f, backAfter = 3f;

    public CamSlerpToTheTarget? SlerpToTheTargetOj;
    public GameObject? IndicationCamera, PlayerCamera, Playscreen;

    public override void Start()
    {
        if (!PlayerCamera && Camera.main) PlayerCamera = Camera.main.gameObject;
        var flow = gameplayControllerStoryMode.instance;
        if (!Playscreen && flow) Playscreen = flow.gameplayPanel;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var own = GetComponent<Collider>();
        if (own) own.enabled = false;
        StartCoroutine(Indicate());
    }

    IEnumerator Indicate()
    {
        ObjectSwitch.Set(Playscreen, false);
        ObjectSwitch.Set(IndicationCamera, true);
        ObjectSwitch.Set(PlayerCamera, false);
        yield return new WaitForSeconds(easeAfter);
        if (SlerpToTheTargetOj) SlerpToTheTargetOj.SlerpNow = true;
        yield return new WaitForSeconds(backAfter);
        ObjectSwitch.Set(IndicationCamera, false);
        ObjectSwitch.Set(PlayerCamera, true);
        ObjectSwitch.Set(Playscreen, true);
        yield return null;
    }
}
