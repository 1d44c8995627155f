namespace Platform.RaylibHost;

/// <summary>
/// A still point or spot light as the static batches are lit by it: where it is and how far it reaches (which
/// decides which scenery is cut finer for it), and what it gives (which may change without recutting).
/// </summary>
internal struct BakedLight
{
    public Vector3 position;
    public float range;
    /// <summary>Spot lights only: the axis it shines along.</summary>
    public Vector3 axis;
    public bool spot;
    /// <summary>Colour × intensity; black while the light is off.</summary>
    public Vector3 color;
    /// <summary>Spot lights only: cos of the half-angle.</summary>
    public float spotCos;

    public readonly bool Reaches(in Bounds box) => box.SqrDistance(position) < range * range;

    public readonly bool SamePlace(in BakedLight other)
        => position == other.position && range == other.range && spot == other.spot && (!spot || axis == other.axis);

    public readonly bool SameOutput(in BakedLight other) => color == other.color && spotCos == other.spotCos;

    /// <summary>What it adds to a surface at <paramref name="p"/> facing <paramref name="n"/>; the same sum the lit shader makes for the lights it is handed.</summary>
    public readonly Vector3 At(Vector3 p, Vector3 n)
    {
        var toLight = position - p;
        float d2 = toLight.LengthSquared();
        float reach = MathF.Max(1f - d2 / MathF.Max(range * range, 1e-6f), 0f);
        if (reach <= 0f) return Vector3.Zero;
        var l = toLight / MathF.Sqrt(MathF.Max(d2, 1e-6f));
        float lit = MathF.Max(Vector3.Dot(n, l) * LightTerms.lampWrap + LightTerms.lampWrapLift, 0f) * reach * reach;
        if (spot)
        {
            float inner = spotCos + (1f - spotCos) * LightTerms.spotSoftEdge;
            lit *= SmoothStep(spotCos, inner, -Vector3.Dot(l, axis));
        }
        return color * lit;
    }

    static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
