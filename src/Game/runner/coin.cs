namespace Game;

/// <summary>A coin of a row: it drifts with the road while the road moves and leaves once it is well behind the runner.</summary>
public class coin : Behaviour
{
    const float behindRunner = 20f;

    public roadSpawnController? controller;
    bool leaving;

    public override void OnEnable() => leaving = false;

    public override void Update()
    {
        if (!controller) return;
        if (controller.moveGround) transform.position += new Vector3(0f, 0f, controller.scrollSpeed * 60f * Time.deltaTime);
        if (!leaving && transform.position.Z >= behindRunner)
        {
            leaving = true;
            controller.Remove(gameObject, 1f);
        }
    }
}
