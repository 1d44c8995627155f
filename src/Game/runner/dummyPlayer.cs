namespace Game;

/// <summary>A decoy figure that scrolls with the road from its parent's origin whenever it is switched on.</summary>
public class dummyPlayer : Behaviour
{
    public float scrollSpeed;

    public override void OnEnable()
    {
        if (scrollSpeed != 0f) transform.localPosition = Vector3.Zero;
    }

    public override void Update()
    {
        if (scrollSpeed != 0f) transform.position += new Vector3(0f, 0f, scrollSpeed * 60f * Time.deltaTime);
    }
}
