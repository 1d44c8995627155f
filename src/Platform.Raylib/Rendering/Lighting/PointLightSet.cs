namespace Platform.RaylibHost;

/// <summary>A few point and spot lights, nearest first, as the lit shader takes them.</summary>
internal sealed class PointLightSet
{
    readonly Vector4[] positions = new Vector4[LitShader.maxLights];
    readonly Vector4[] colors = new Vector4[LitShader.maxLights];
    readonly Vector4[] spots = new Vector4[LitShader.maxLights];

    public int count { get; private set; }
    /// <summary>One of the lights is a spot light.</summary>
    public bool hasSpot { get; private set; }

    public ReadOnlySpan<Vector4> Positions => positions.AsSpan(0, count);
    public ReadOnlySpan<Vector4> Colors => colors.AsSpan(0, count);
    public ReadOnlySpan<Vector4> Spots => spots.AsSpan(0, count);

    /// <summary>Takes the first lights of <paramref name="ranked"/> (nearest first) that <paramref name="include"/> lets in.</summary>
    public void Fill(List<(float distance, Light light)> ranked, Func<Light, bool> include)
    {
        Begin();
        foreach (var (_, light) in ranked)
        {
            if (count == LitShader.maxLights) break;
            if (include(light)) Add(light);
        }
    }

    /// <summary>Takes a moving draw's lights.</summary>
    public void Fill(in LightChoice choice)
    {
        Begin();
        for (int i = 0; i < choice.count; i++) Add(choice[i]);
    }

    void Begin()
    {
        count = 0;
        hasSpot = false;
    }

    void Add(Light light)
    {
        var t = light.transform;
        float range = MathF.Max(light.range, 1e-3f);
        bool spot = light.type == LightType.Spot;
        positions[count] = new Vector4(t.position, 1f / (range * range));
        colors[count] = new Vector4(LightTerms.Radiance(light), 0f);
        spots[count] = spot
            ? new Vector4(t.forward.normalized, LightTerms.SpotCos(light))
            : new Vector4(0f, 0f, 0f, -2f);
        hasSpot |= spot;
        count++;
    }

    /// <summary>Whether any of the lights reaches into the box.</summary>
    public bool Touches(in Bounds box)
    {
        for (int i = 0; i < count; i++)
        {
            var p = positions[i];
            if (box.SqrDistance(new Vector3(p.X, p.Y, p.Z)) * p.W < 1f) return true;
        }
        return false;
    }
}
