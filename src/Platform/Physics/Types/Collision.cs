namespace Platform;

/// <summary>
/// What a contact callback learns about the other body. Callbacks run after the step that solved the contact, so in
/// OnCollisionEnter both bodies' <see cref="Rigidbody.velocity"/> is already the velocity after the hit (a ball thrown
/// at a wall reads about 0); a rule about how hard something hit ("speed × mass") reads <see cref="relativeVelocity"/>
/// or <see cref="impulse"/>, which hold the impact. The object is reused for the same pair of colliders from step to
/// step: read it during the callback, keep copies of the values you need.
/// </summary>
public sealed class Collision
{
    ContactPair? pair;
    bool isSecond;

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; } = null!;
    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody? rigidbody { get; private set; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>
    /// Velocity of this body relative to the other (this − other): for Enter (and the Exit of a hit that bounced off
    /// within one step) as they were going into the step in which they met, the speed of the impact; now for Stay and Exit.
    /// </summary>
    public Vector3 relativeVelocity { get; private set; }
    /// <summary>
    /// The impulse the contact gave this body during the last step: for Enter, the push of the impact. A body in a
    /// continuous detection mode is swept to a stop just short of what it hits, before any contact is solved: its
    /// Enter then has the impulse that stops the approach and one point, where the two surfaces are nearest.
    /// </summary>
    public Vector3 impulse { get; private set; }

    public int contactCount => pair?.contactCount ?? 0;

    public ContactPoint GetContact(int index)
    {
        if (pair is null || (uint)index >= (uint)pair.contactCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"contact {index} of {contactCount}");
        var raw = pair.contacts[index];
        var self = isSecond ? pair.b : pair.a;
        return new ContactPoint(raw.point, isSecond ? -raw.normalOnA : raw.normalOnA, self, collider, raw.separation);
    }

    /// <summary>A new array of the contact points; <see cref="GetContact"/> and <see cref="GetContacts(List{ContactPoint})"/> do not allocate.</summary>
    public ContactPoint[] contacts
    {
        get
        {
            var list = new ContactPoint[contactCount];
            for (int i = 0; i < list.Length; i++) list[i] = GetContact(i);
            return list;
        }
    }

    public int GetContacts(List<ContactPoint> into)
    {
        into.Clear();
        for (int i = 0; i < contactCount; i++) into.Add(GetContact(i));
        return into.Count;
    }

    internal void Fill(ContactPair source, bool second)
    {
        pair = source;
        isSecond = second;
        collider = second ? source.a : source.b;
        rigidbody = collider.attachedRigidbody;
        relativeVelocity = second ? -source.relativeVelocity : source.relativeVelocity;
        impulse = second ? -source.impulseOnA : source.impulseOnA;
    }
}
