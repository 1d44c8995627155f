namespace Game;

/// <summary>A spot the neighbour can be sent to: scene actions run when it starts and when she walks into its trigger.</summary>
public class neighbourObjectivePosition : Behaviour
{
    public UiEvent actionOnStart = new();
    public UiEvent actionOnTrigger = new();

    public override void Start() => actionOnStart.Invoke();

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Neighbour")) actionOnTrigger.Invoke();
    }
}
