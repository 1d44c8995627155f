using System.Collections;

namespace Game;

/// <summary>
/// The bus's stop zone: the player stepping in halts the bus and rings its bell; a second after the player steps
/// out, the bus sets off again at speed 8.
/// </summary>
public class StopBus : Behaviour
{
    public float speed;

    const float resumeSpeed = 8f;
    const float resumeDelay = 1f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var bus = GetComponentInParent<Dino_MovethroughBridge>();
        if (bus) bus.Speed = 0f;
        var bell = GetComponent<AudioSource>();
        if (bell) bell.Play();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) StartCoroutine(Resume());
    }

    IEnumerator Resume()
    {
        yield return new WaitForSeconds(resumeDelay);
        var bus = GetComponentInParent<Dino_MovethroughBridge>();
        if (bus) bus.Speed = resumeSpeed;
    }
}
