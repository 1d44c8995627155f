namespace Game;

/// <summary>The water pranks' props: a paddling pool's inflated ring and its water, puddles.</summary>
public static class WaterModels
{
    const float poolRadius = 0.85f;

    /// <summary>Two fat tubes stacked into a ring with a floor, in white so a tint gives its plastic colour.</summary>
    public static Mesh PaddlingPoolRing => PropObject.Model("paddling pool ring", m =>
    {
        var plastic = Color.Hex("#F4F1EA");
        m.Cylinder(Vector3.Zero, poolRadius, poolRadius, 0.02f, 20, plastic);
        // Each tube a lathed ring: a round cross-section swept about the pool's axis.
        foreach (float y in new[] { 0.09f, 0.25f })
        {
            var tube = new List<Vector2>();
            for (int i = 0; i <= 12; i++)
            {
                float a = -MathF.PI / 2f + i * MathF.Tau / 12f;
                tube.Add(new Vector2(poolRadius + 0.08f * MathF.Cos(a), y + 0.08f * MathF.Sin(a)));
            }
            m.Lathe(Vector3.Zero, tube, 20, plastic, capped: false, smooth: true);
        }
    });

    /// <summary>The pool's water, just below the top of its ring.</summary>
    public static Mesh PoolWater => PropObject.Model("paddling pool water", m =>
        m.Cylinder(Vector3.Zero, poolRadius - 0.06f, poolRadius - 0.06f, 0.24f, 20, Color.Hex("#5FC4E8")));

    /// <summary>A flat, slightly ragged puddle of a radius, a few millimetres proud of the ground.</summary>
    public static Mesh Puddle(float radius) => PropObject.Model("puddle " + radius, m =>
    {
        var outline = new List<Vector2>();
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.Tau / 14f, r = radius * (0.85f + 0.15f * MathF.Sin(i * 2.3f));
            outline.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        // Laid flat: the outline drawn in the ground's plane.
        m.Extrude(new Vector3(0f, 0.005f, 0f), outline, 0.005f, Color.Hex("#F4F1EA"), Quaternion.Euler(90f, 0f, 0f), sides: false);
    });
}
