namespace Platform.RaylibHost;

/// <summary>
/// How long something has kept its pose, by its transform's change stamp. Still things are merged or baked
/// after 2 still frames, or 120 if they ever moved (so props that come to rest join in, but a moving one does
/// not thrash).
/// </summary>
internal struct Stillness()
{
    const int settleFrames = 2, resettleFrames = 120;

    /// <summary>The change stamp last seen; int.MinValue before the first look.</summary>
    public int seenStamp = int.MinValue;
    public int stillFrames;
    public bool hasMoved;

    public readonly bool settled => stillFrames >= (hasMoved ? resettleFrames : settleFrames);

    /// <summary>One frame's look at the transform's change stamp.</summary>
    public void Observe(int stamp)
    {
        if (stamp == seenStamp)
        {
            if (stillFrames < int.MaxValue) stillFrames++;
            return;
        }
        hasMoved |= seenStamp != int.MinValue;
        seenStamp = stamp;
        stillFrames = 0;
    }
}
