namespace Game;

/// <summary>Gives its object a random colour when it starts: every "white" material of a multi-material renderer, or its one material.</summary>
public sealed class changeColorScript : Behaviour
{
    public MeshRenderer? rend;
    public SkinnedMeshRenderer? rendSkin;
    public Color[] colors = [];

    public override void Start()
    {
        rend = GetComponent<MeshRenderer>();
        Renderer? target = rend;
        if (!target)
        {
            rendSkin = GetComponent<SkinnedMeshRenderer>();
            target = rendSkin;
        }
        if (!target || colors.Length == 0) return;
        var materials = target.materials;
        if (materials.Length >= 2)
        {
            foreach (var material in materials)
                if (material.name.Contains("white")) material.color = colors[Random.Range(0, colors.Length)];
        }
        else if (materials.Length == 1) materials[0].color = colors[Random.Range(0, colors.Length)];
    }
}
