namespace Game;

/// <summary>The water pranks' pieces in the scenery: the hydrant that breaks open into a fountain.</summary>
public static class StoryWaterRig
{
    /// <summary>The top of the hydrant's bonnet, where the fountain bursts out.</summary>
    static readonly Vector3 hydrantTop = new(0f, 0.85f, 0f);

    public static void Build(HouseBuilder.Result house, YardBuilder.Result yard)
    {
        var hydrant = yard.hydrant.AddComponent<hydrantScript>();
        hydrant.objectToActivateOnDestroy = WaterEffects.Fountain(yard.hydrant.transform, hydrantTop);
    }
}
