using System.Collections;

namespace Game;

/// <summary>
/// A jet of water (the broken hydrant's): it pushes along its forward axis whatever body is in it, and knocks the
/// neighbour over the first time she walks in; where the level's objective is to soak her, the camera cuts to her,
/// she staggers, falls, and the objective is counted.
/// </summary>
public class waterSplash : Behaviour
{
    public const float push = 500f, staggerSeconds = 5f, downSeconds = 10f;
    const string neighbourShot = "cinematic cam pos neighbour";

    public bool startedFall;

    public override void OnTriggerStay(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body) body.AddForce(transform.forward * push, ForceMode.Force);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var her = other.GetComponent<neighbourAI>();
        if (!her) return;
        Debug.Log(other.name);
        if (startedFall) return;
        startedFall = true;
        StartCoroutine(neighbourHitAndFall(her));
    }

    IEnumerator neighbourHitAndFall(neighbourAI her)
    {
        var level = FindObjectOfType<levelController>();
        if (!level || !level.soakNeighbourObjective)
        {
            her.hitAndFallSide();
            yield break;
        }
        var shot = GameObject.Find(neighbourShot);
        var cinematic = FindObjectOfType<camGoToObject>(true);
        if (shot && cinematic) cinematic.startFollow(0, shot.transform);
        her.becomeDizzy();
        yield return new WaitForSeconds(staggerSeconds);
        her.hitAndFallSide();
        yield return new WaitForSeconds(downSeconds);
        invokeClear();
    }

    public void invokeClear()
    {
        var level = FindObjectOfType<levelController>();
        if (level) level.objectiveCompleted();
    }
}
