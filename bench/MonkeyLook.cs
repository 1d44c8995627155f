namespace Bench;

/// <summary>
/// What the player can see, boiled down to a hash that changes whenever the view does: the scene, the objects
/// shown and where they are, the camera's view, and the UI's colours (hover and press tints too), texts and fills.
/// </summary>
internal sealed class MonkeyLook
{
    int last;

    /// <summary>True when the view differs from the last time it was asked.</summary>
    public bool Changed()
    {
        var hash = new HashCode();
        hash.Add(SceneManager.GetActiveScene().buildIndex);
        foreach (var t in Object.FindObjectsOfType<Transform>())
        {
            hash.Add(t.gameObject.GetInstanceID());
            hash.Add(Quantise(t.position));
            var r = t.rotation;
            hash.Add(Quantise(new Vector4(r.X, r.Y, r.Z, r.W)));
        }
        foreach (var g in Object.FindObjectsOfType<Graphic>())
        {
            if (!g.enabled) continue;
            hash.Add(g.drawColor);
            if (g is Text text) hash.Add(text.text);
            if (g is Image image) hash.Add(image.fillAmount);
        }
        int now = hash.ToHashCode();
        bool changed = now != last;
        last = now;
        return changed;
    }

    // Movement below a millimetre (or a rounding wobble) is not something a player sees.
    static (int, int, int, int) Quantise(Vector4 v) => ((int)(v.X * 1000f), (int)(v.Y * 1000f), (int)(v.Z * 1000f), (int)(v.W * 1000f));
    static (int, int, int, int) Quantise(Vector3 v) => Quantise(new Vector4(v, 0f));

    public string Describe()
    {
        var camera = Camera.main;
        // The panels on screen: what is active directly under each canvas.
        var panels = Object.FindObjectsOfType<Canvas>()
            .SelectMany(c => c.transform.Children)
            .Where(t => t.gameObject.activeInHierarchy)
            .Select(t => t.name);
        return $"scene {SceneManager.GetActiveScene().buildIndex} ({SceneManager.GetActiveScene().name}), " +
            $"camera {(camera ? camera.name : "none")}, time scale {Time.timeScale}, on screen: {string.Join(", ", panels)}";
    }

    /// <summary>Reports every object whose position or rotation is not finite.</summary>
    public void CheckPositions(int eventNumber, MonkeyFindings findings)
    {
        foreach (var t in Object.FindObjectsOfType<Transform>(includeInactive: true))
        {
            var p = t.position;
            var r = t.rotation;
            if (!float.IsFinite(p.X + p.Y + p.Z) || !float.IsFinite(r.X + r.Y + r.Z + r.W))
                findings.NonFinite(eventNumber, $"{Path(t)} at {p}, rotation {r}");
        }
    }

    static string Path(Transform t) => t.parent ? Path(t.parent) + "/" + t.name : t.name;
}
