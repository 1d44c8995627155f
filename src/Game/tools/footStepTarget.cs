namespace Game;

/// <summary>Marks the objective the footprint trail leads to; removing it clears the trail.</summary>
public class footStepTarget : Behaviour
{
    public override void OnDestroy()
    {
        var maker = FindObjectOfType<footStepInstantiator>();
        if (maker) maker.destroyFootsteps();
    }
}
