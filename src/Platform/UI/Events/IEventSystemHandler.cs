namespace Platform;

/// <summary>
/// Marks a component that takes pointer events. An event goes to the nearest object, from the one under the
/// pointer up through its parents, that has an active, enabled component handling it.
/// </summary>
public interface IEventSystemHandler { }
