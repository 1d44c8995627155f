namespace Platform;

/// <summary>
/// Keeps an object and everything below it out of the navigation bake while <see cref="ignoreFromBuild"/> is
/// set: doors (the neighbour walks through and pushes them open), props that will be moved.
/// </summary>
public sealed class NavMeshModifier : Component
{
    public bool ignoreFromBuild { get; set; } = true;
}
