namespace Game;

/// <summary>The templates the tap-shooter copies: the target, the hit splash, the miss dust, the result panel and the red flash.</summary>
public static class ShooterTemplates
{
    public const float targetSize = 1.9f;

    /// <summary>The target: a root on its spawn point that scales from its foot, and its picture (tag "Enemy") standing on it.</summary>
    public static GameObject Enemy()
    {
        var root = new GameObject("Enemy");
        var controller = root.AddComponent<EnemyController>();
        var picture = ShooterParts.Quad("Picture", TargetFaces.Materials()[0], new Vector2(targetSize, targetSize), root.transform, new Vector3(0f, targetSize * 0.5f + 0.3f, 0.05f));
        picture.tag = "Enemy";
        ShooterParts.Solid(picture);
        ShooterParts.Plate("Stick", Color.Hex("#7A4424"), new Vector2(0.18f, 0.7f), root.transform, new Vector3(0f, 0.3f, 0.07f));
        controller.myImage = picture;
        controller.availableMats = TargetFaces.Materials();
        return root.MakeTemplate();
    }

    /// <summary>The hit's paint splash; it hangs from the picture it hit, so its size is a share of the picture's.</summary>
    public static GameObject Splash() => Burst("Splash", ShooterPictures.BurstSheet("splash", Color.Hex("#FFE14D"), Color.Hex("#FF5C8A"), 8, 0.34f), 0.95f, null);

    public static GameObject Dust() => Burst("Dust", ShooterPictures.BurstSheet("dust", Color.Hex("#E9DCC8"), Color.Hex("#B9A58C"), 6, 0.28f), 1.4f, ShooterSounds.MissBuzz);

    // The effects are made turned half round about y; their picture is turned back inside so it faces the camera.
    static GameObject Burst(string name, Texture2D sheet, float size, AudioClip? sound)
    {
        var burst = new GameObject(name);
        burst.AddComponent<AnimatedAtlas>();
        var material = new Material(Shader.Find("Unlit/Transparent")) { name = name, mainTexture = sheet };
        var picture = ShooterParts.Quad(name + " Picture", material, new Vector2(size, size), burst.transform, Vector3.Zero);
        picture.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        if (sound is not null) ShooterParts.Source(burst, sound, playOnAwake: true);
        return burst.MakeTemplate();
    }

    /// <summary>The three lines of a hit: points, time bonus, streak (tag "ShootResult").</summary>
    public static GameObject ResultPanel()
    {
        var panel = new GameObject("ResultPanel") { tag = "ShootResult" };
        var result = panel.AddComponent<ShootResultController>();
        result.labelScore = ShooterParts.Label("Score Line", "100", 0.6f, Color.Hex("#FFE14D"), panel.transform, new Vector3(0f, 0.45f, 0f)).gameObject;
        result.labelTime = ShooterParts.Label("Time Line", "+1.4", 0.45f, Color.Hex("#7CF07A"), panel.transform, new Vector3(0f, -0.1f, 0f)).gameObject;
        result.labelStreak = ShooterParts.Label("Streak Line", "x1", 0.45f, Color.Hex("#FF9BE0"), panel.transform, new Vector3(0f, -0.6f, 0f)).gameObject;
        return panel.MakeTemplate();
    }

    /// <summary>The miss flash: a red plate over the whole view, transparent until it flashes; it buzzes as it comes.</summary>
    public static GameObject RedFader()
    {
        var plate = ShooterParts.Plate("RedFader", new Color(0.95f, 0.1f, 0.12f, 0f), new Vector2(16f, 26f), null, Vector3.Zero);
        plate.AddComponent<Fader>();
        return plate.MakeTemplate();
    }
}
