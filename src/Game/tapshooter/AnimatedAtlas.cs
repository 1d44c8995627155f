namespace Game;

/// <summary>Plays a sprite sheet once on its (or its picture's) material, left to right and top row first, then removes its object.</summary>
public class AnimatedAtlas : Behaviour
{
    public int tileX = 4, tileY = 4;
    public float framesPerSecond = 16f;
    int index;
    Vector2 size;
    int uIndex, vIndex;
    Vector2 offset;
    float startTime;
    Material? material;

    public override void Awake()
    {
        index = 0;
        startTime = Time.time;
        var renderer = GetComponentInChildren<Renderer>();
        material = renderer ? renderer.material : null;
    }

    public override void Update()
    {
        int frames = Math.Max(1, tileX * tileY);
        index = (int)((Time.time - startTime) * framesPerSecond % frames);
        size = new Vector2(1f / tileX, 1f / tileY);
        uIndex = index % tileX;
        vIndex = index / tileX;
        offset = new Vector2((float)uIndex / tileX, 1f - size.Y - vIndex * size.Y);
        if (material)
        {
            material.SetTextureOffset("_MainTex", offset);
            material.SetTextureScale("_MainTex", size);
        }
        if (index == frames - 1) Destroy(gameObject);
    }
}
