namespace Game;

/// <summary>Copies of the scene's templates (kept switched off), switched on where they are wanted.</summary>
public static class Templates
{
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        var copy = Object.Instantiate(template, position, rotation);
        copy.SetActive(true);
        return copy;
    }
}
