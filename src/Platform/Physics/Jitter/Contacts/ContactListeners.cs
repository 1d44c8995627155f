namespace Platform;

/// <summary>
/// The behaviours that hear one collider's contact and trigger callbacks: those on its object and on its rigid
/// body's object, when that is another one. Kept until either object gains or loses a component.
/// </summary>
internal sealed class ContactListeners
{
    GameObject? ownObject, bodyObject;
    int ownStamp = -1, bodyStamp = -1;
    Behaviour[] collision = [];
    Behaviour[] trigger = [];
    readonly List<Behaviour> scratch = new(2);

    public ReadOnlySpan<Behaviour> Collision(Collider collider)
    {
        Refresh(collider);
        return collision;
    }

    public ReadOnlySpan<Behaviour> Trigger(Collider collider)
    {
        Refresh(collider);
        return trigger;
    }

    void Refresh(Collider collider)
    {
        var own = collider.owner;
        var rigidbody = collider.body?.rigidbody;
        var other = rigidbody?.owner;
        if (ReferenceEquals(other, own)) other = null;
        if (ReferenceEquals(own, ownObject) && ReferenceEquals(other, bodyObject)
            && (own is null || own.componentStamp == ownStamp)
            && (other is null || other.componentStamp == bodyStamp))
            return;
        ownObject = own;
        bodyObject = other;
        ownStamp = own?.componentStamp ?? -1;
        bodyStamp = other?.componentStamp ?? -1;
        collision = Collect(own, other, trigger: false);
        trigger = Collect(own, other, trigger: true);
    }

    Behaviour[] Collect(GameObject? own, GameObject? other, bool trigger)
    {
        scratch.Clear();
        Add(own, trigger);
        Add(other, trigger);
        return scratch.Count == 0 ? [] : scratch.ToArray();
    }

    void Add(GameObject? go, bool trigger)
    {
        if (go is null) return;
        foreach (var component in go.components)
            if (component is Behaviour b && (trigger ? b.callbacks.AnyTrigger : b.callbacks.AnyCollision))
                scratch.Add(b);
    }
}
