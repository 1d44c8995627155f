namespace Game;

/// <summary>A broken piece of furniture put in the whole one's place: as it appears its parts come loose and tumble.</summary>
public sealed class FallApart : Behaviour
{
    public override void Start()
    {
        var centre = transform.position;
        var parts = new List<GameObject>();
        for (int i = 0; i < transform.childCount; i++) parts.Add(transform.GetChild(i).gameObject);
        foreach (var part in parts) LoosePiece.Release(part, centre);
        Destroy(gameObject);
    }
}
