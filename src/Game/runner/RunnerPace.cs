namespace Game;

/// <summary>Plays the runners' stride at the road's pace: their animators' "speed" is the road's speed in metres per second.</summary>
public class RunnerPace : Behaviour
{
    public roadSpawnController? road;
    public Animator[] runners = [];

    float shown = -1f;

    public override void Update()
    {
        if (!road) return;
        float pace = road.moveGround ? road.scrollSpeed * 60f : 0f;
        if (pace == shown) return;
        shown = pace;
        foreach (var animator in runners)
            if (animator) animator.SetFloat("speed", MathF.Max(pace, Cast.runnerBaseSpeed));
    }
}
