namespace Bench;

/// <summary>
/// A minute of spray painting in "Paint Job" as a busy player does it: strokes of a second and a half along both
/// sides of her car and along the garden fence, a short pause between, the colour changing every stroke. The
/// neighbour's senses are off and the objectives count as painted, so nothing ends the level meanwhile.
/// </summary>
internal static class PaintSession
{
    public const int level = 5;
    const int strokeFrames = 90, pauseFrames = 15;

    /// <summary>Where to stand, which way to face and how far down to look for each kind of stroke.</summary>
    static readonly (Vector3 at, float yaw, float pitch)[] spots =
    [
        (new(12.7f, 0f, -5f), 90f, 24f),   // her car's left side
        (new(17.9f, 0f, 7.3f), 0f, 18f),   // the garden fence
        (new(16.3f, 0f, -3f), 270f, 24f),  // her car's right side
        (new(15.4f, 0f, 7.3f), 0f, 10f),   // the fence again, higher
    ];

    public static void OwnColours()
    {
        for (int colour = 0; colour < Game.ToolOwnership.sprayColours; colour++) PlayerPrefs.SetInt(Game.ToolOwnership.sprayCanPrefix + colour, 1);
    }

    /// <summary>Paints for <paramref name="seconds"/> of game time; returns the number of strokes finished.</summary>
    public static int Paint(Game.controller body, float seconds)
    {
        var her = Object.FindObjectOfType<Game.neighbourAI>();
        if (her) her.visualRange = her.audioRange = 0f;
        // Counted already, so the paint never finishes the level while the minute runs.
        foreach (var objective in Object.FindObjectsOfType<Game.paintObjective>()) objective.painted = true;
        body.selectWeapon(Game.ToolOwnership.sprayCan);
        Steps(5);
        var eye = body.lookScript!.cameraT!.transform;
        int strokes = 0;
        for (float spent = 0f; spent < seconds; spent += (strokeFrames + pauseFrames) * FrameHarness.frameSeconds)
        {
            var (at, yaw, pitch) = spots[strokes % spots.Length];
            // Each pass along a surface a little further on, so the strokes cover it rather than pile up.
            float shift = (strokes / spots.Length % 4 - 1.5f) * 0.5f;
            body.transform.position = at + Quaternion.Euler(0f, yaw, 0f) * new Vector3(shift, 0f, 0f);
            body.changeSprayColor(strokes % Game.ToolOwnership.sprayColours);
            body.shootPress();
            for (int i = 0; i < strokeFrames; i++)
            {
                float t = i / (float)(strokeFrames - 1);
                body.transform.rotation = Quaternion.Euler(0f, yaw - 28f + 56f * t, 0f);
                eye.localRotation = Quaternion.Euler(pitch + 6f * MathF.Sin(t * MathF.Tau), 0f, 0f);
                Steps(1);
            }
            body.shootRelease();
            strokes++;
            Steps(pauseFrames);
        }
        // The last strokes' combiners wait a second before they merge.
        Steps(90);
        eye.localRotation = Quaternion.identity;
        return strokes;
    }

    /// <summary>The merged strokes, for switching them off and on.</summary>
    public static List<GameObject> Strokes() =>
        [.. Object.FindObjectsOfType<MeshRenderer>(true).Where(r => r.name == Game.sprayPaintCan.groupName).Select(r => r.gameObject)];

    static void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.Step(FrameHarness.frameSeconds);
    }
}
