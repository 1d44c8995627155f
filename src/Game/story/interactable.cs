using System.Collections;

namespace Game;

/// <summary>
/// Something the player can act on through the look probe: a door that swings on "open", a pickable object,
/// or an objective that counts when used. The neighbour walking into a door's trigger opens it.
/// </summary>
public class interactable : Behaviour
{
    public enum type { door = 0, pickable = 1, food = 2, objective = 3, cinematicObjective = 4, nothing = 5 }

    public type Type = type.nothing;
    public Animator? anim;
    public int index;
    public GameObject? objectToActivate, objectToActivate2;
    public bool isObjective;
    public AudioClip? soundToPlay;
    public bool CompleteLevel;
    public Animator? BoyAnimator;
    public GameObject? PlayScreen, Glove, HandGlove, CinematicCamera, Player;
    public Transform? Destination;
    public levelController? LevelControllerObj;
    bool calledComplete;

    public override void Start()
    {
        var own = GetComponent<Animator>();
        if (own) anim = own;
    }

    public void interact()
    {
        if (Type == type.door) ToggleDoor();
        else if (Type == type.objective) CompleteObjective();
        if (soundToPlay) AudioSource.PlayClipAtPoint(soundToPlay, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
    }

    void ToggleDoor()
    {
        bool open = anim && anim.GetBool("open");
        if (anim) anim.SetBool("open", !open);
        if (!open && CompleteLevel) StartCoroutine(BoyCutScene());
        if (!isObjective) return;
        callComplete();
        isObjective = false;
        ObjectSwitch.Set(objectToActivate, true);
        ObjectSwitch.Set(objectToActivate2, true);
        objectToActivate = null;
    }

    void CompleteObjective()
    {
        callComplete();
        ObjectSwitch.Set(objectToActivate, true);
        gameObject.SetActive(false);
    }

    /// <summary>Counts one objective on the level script that is playing.</summary>
    public void callComplete()
    {
        var level = FindObjectOfType<levelController>();
        if (level) level.objectiveCompleted(gameObject);
    }

    /// <summary>In the bird-house level a slingshot stone knocks down an objective: it counts once and is gone.</summary>
    public override void OnCollisionEnter(Collision collision)
    {
        if (PlayerPrefs.GetInt(SavedKeys.levelSelected) != 6 || !collision.gameObject.GetComponent<slingshotPellet>()) return;
        // Only the level's own objectives: a door or a pot the stone strikes is neither removed nor counted.
        var level = FindObjectOfType<levelController>();
        if (!level || !level.objectives.Contains(gameObject)) return;
        if (!calledComplete)
        {
            calledComplete = true;
            callComplete();
        }
        Destroy(gameObject);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (Type == type.door && other.CompareTag("Neighbour") && anim) anim.SetBool("open", true);
    }

    /// <summary>A door that lets a boy run off with the glove: the player's view cuts away while he goes.</summary>
    IEnumerator BoyCutScene()
    {
        if (Player)
        {
            if (this is level2trigger trigger && trigger.l2Playerpos) Player.transform.position = trigger.l2Playerpos.position;
            Player.SetActive(false);
            ObjectSwitch.Set(CinematicCamera, true);
        }
        if (BoyAnimator) BoyAnimator.gameObject.SetActive(true);
        ObjectSwitch.Set(PlayScreen, false);
        yield return new WaitForSeconds(1f);
        if (BoyAnimator) BoyAnimator.SetTrigger("place");
        if (LevelControllerObj) LevelControllerObj.objectiveCompleted();
        yield return new WaitForSeconds(3f);
        ObjectSwitch.Set(HandGlove, false);
        ObjectSwitch.Set(Glove, true);
        if (anim) anim.SetBool("open", false);
        yield return new WaitForSeconds(1f);
        StartCoroutine(BoyRun());
        yield return null;
    }

    IEnumerator BoyRun()
    {
        yield return null;
        if (!BoyAnimator || !Destination) yield break;
        var boy = BoyAnimator.transform;
        BoyAnimator.SetFloat("speed", 1f);
        boy.LookAt(Destination.position with { Y = boy.position.Y });
        for (float t = 0f; t < 4f; t += Time.deltaTime)
        {
            boy.position += (Destination.position - boy.position) * Mathf.Clamp(Time.deltaTime * 0.2f, 0f, 1f);
            yield return new WaitForEndOfFrame();
        }
    }
}
