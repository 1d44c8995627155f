/*
 * Paints the targets' faces and wraps each in a material. The faces table pairs a name with a
 * drawing method; Picture runs one entry on a fresh PixelPainter, and Materials does so for the
 * whole table on its first call and keeps the result. Inside a drawing method order is depth:
 * parts painted first are covered by later ones. The painter's outline is switched to 0 for
 * details that should have no ink and back to 0.025 for parts that should.
 */
namespace Game;

/// <summary>
/// The targets' pictures: ten cartoon faces drawn into pixels at start-up, each with its own shape, colour and
/// features so a player tells them apart at a glance. Kept for the run.
/// </summary>
public static class TargetFaces
{
    const int Size = 128;
    /// <summary>
    /// Filled by Materials and shared by its callers, who receive this very array, so writing to it
    /// changes what the others see.
    /// </summary>
    static Material[]? made;

    static readonly Color white = Color.Hex("#FFFDF5"), black = Color.Hex("#231A1F"), red = Color.Hex("#E23B3B"), pink = Color.Hex("#FF8FA3");

    /// <summary>
    /// A position here is the index that Picture takes and the place of the material in Materials,
    /// so reordering changes which face a stored index means. A new face needs only a drawing
    /// method and an entry.
    /// </summary>
    static readonly (string name, Action<PixelPainter> draw)[] faces =
    [
        ("neighbour", Neighbour), ("pirate", Pirate), ("robot", Robot), ("alien", Alien), ("cyclops", Cyclops),
        ("clown", Clown), ("ghost", Ghost), ("cat", Cat), ("pumpkin", Pumpkin), ("zombie", Zombie),
    ];

    public static int count => faces.Length;

    /// <summary>One unlit, see-through material per face.</summary>
    public static Material[] Materials()
    {
        // One destroyed material is enough to rebuild the whole set; arrays handed out earlier are
        // not updated.
        if (made is not null && made.All(static m => m)) return made;
        made = new Material[faces.Length];
        for (int i = 0; i < faces.Length; i++)
            made[i] = new Material(Shader.Find("Unlit/Transparent")) { name = "face " + faces[i].name, mainTexture = Picture(i) };
        return made;
    }

    /// <summary>The picture of face <paramref name="index"/>.</summary>
    public static Texture2D Picture(int index)
    {
        // A new painter each time, so no pixels or outline setting carry over from another face.
        // The texture is not kept here, and an index outside 0 to count - 1 throws.
        var painter = new PixelPainter(Size);
        faces[index].draw(painter);
        return painter.ToTexture("face " + faces[index].name);
    }

    /// <summary>
    /// Draws two eyes at equal distances from the middle. Iris and glint shift the same way in
    /// both, so the eyes look in one direction. The outline is left at 0.025 whatever it was
    /// before, so a caller using another width must set it again.
    /// </summary>
    static void Eyes(PixelPainter p, float y, float spread, float r, Color iris)
    {
        foreach (float x in new[] { 0.5f - spread, 0.5f + spread })
        {
            p.Circle(x, y, r, white);
            p.outline = 0f;
            p.Circle(x + r * 0.15f, y - r * 0.1f, r * 0.5f, iris);
            p.Circle(x + r * 0.3f, y + r * 0.15f, r * 0.16f, white);
            p.outline = 0.025f;
        }
    }

    /// <summary>
    /// The arc's centre is r above y, which makes y the lowest point of the smile and not its
    /// middle. Pirate's 0.26 with radius 0.1 bottoms out at 0.26 and has its ends near 0.33.
    /// </summary>
    static void Smile(PixelPainter p, float y, float r, Color colour) => p.Arc(0.5f, y + r, r, 200f, 340f, 0.05f, colour);

    static void Neighbour(PixelPainter p)
    {
        var hair = Color.Hex("#B7A6D9");
        // The bun goes first so that the head and the front hair cover its lower part.
        p.Circle(0.5f, 0.86f, 0.12f, hair);
        p.Circle(0.5f, 0.5f, 0.36f, Color.Hex("#F6C9A6"));
        p.Ellipse(0.5f, 0.74f, 0.34f, 0.13f, hair);
        p.outline = 0f;
        p.Circle(0.33f, 0.52f, 0.1f, white);
        p.Circle(0.67f, 0.52f, 0.1f, white);
        p.outline = 0.025f;
        // Rings over plain white discs make the glasses. The bridge runs from 0.43 to 0.57,
        // exactly between the rings' inner sides, so moving a lens means moving the bridge.
        p.Arc(0.33f, 0.52f, 0.1f, 0f, 360f, 0.03f, black);
        p.Arc(0.67f, 0.52f, 0.1f, 0f, 360f, 0.03f, black);
        p.Line(0.43f, 0.53f, 0.57f, 0.53f, 0.03f, black);
        p.outline = 0f;
        p.Circle(0.35f, 0.51f, 0.045f, black);
        p.Circle(0.65f, 0.51f, 0.045f, black);
        // The brows drop towards the nose, and the mouth is the top of a circle, peaking at y =
        // 0.36, so the face scowls.
        p.Line(0.24f, 0.66f, 0.4f, 0.62f, 0.035f, black);
        p.Line(0.6f, 0.62f, 0.76f, 0.66f, 0.035f, black);
        p.outline = 0.025f;
        p.Arc(0.5f, 0.22f, 0.14f, 55f, 125f, 0.05f, Color.Hex("#B8424A"));
    }

    static void Pirate(PixelPainter p)
    {
        p.Circle(0.5f, 0.47f, 0.36f, Color.Hex("#E9B48A"));
        p.Box(0.14f, 0.62f, 0.86f, 0.86f, 0.1f, red);
        p.outline = 0f;
        for (int i = 0; i < 4; i++) p.Circle(0.25f + i * 0.17f, 0.76f, 0.03f, white);
        p.outline = 0.025f;
        p.Circle(0.88f, 0.74f, 0.07f, red);
        // Both eyes are drawn, then the patch at x = 0.35 hides the left one: with ink it reaches
        // 0.125 against the eye's 0.105. A larger eye or smaller patch would let the rim show.
        Eyes(p, 0.5f, 0.15f, 0.08f, Color.Hex("#3B6E2E"));
        p.Line(0.2f, 0.66f, 0.8f, 0.38f, 0.03f, black);
        p.Circle(0.35f, 0.5f, 0.1f, black);
        p.Box(0.32f, 0.16f, 0.68f, 0.3f, 0.06f, Color.Hex("#6B3F25"));
        Smile(p, 0.26f, 0.1f, black);
    }

    static void Robot(PixelPainter p)
    {
        // The antenna stands behind the body, whose top edge at 0.8 covers its foot.
        p.Line(0.5f, 0.78f, 0.5f, 0.92f, 0.04f, Color.Hex("#7C8A96"));
        p.Circle(0.5f, 0.93f, 0.05f, red);
        p.Box(0.16f, 0.14f, 0.84f, 0.8f, 0.1f, Color.Hex("#A9BCC9"));
        p.Box(0.08f, 0.38f, 0.16f, 0.56f, 0.03f, Color.Hex("#7C8A96"));
        p.Box(0.84f, 0.38f, 0.92f, 0.56f, 0.03f, Color.Hex("#7C8A96"));
        p.Box(0.24f, 0.46f, 0.76f, 0.7f, 0.06f, Color.Hex("#24323D"));
        p.outline = 0f;
        p.Circle(0.37f, 0.58f, 0.07f, Color.Hex("#5CF2FF"));
        p.Circle(0.63f, 0.58f, 0.07f, Color.Hex("#5CF2FF"));
        p.outline = 0.025f;
        p.Box(0.3f, 0.22f, 0.7f, 0.36f, 0.03f, Color.Hex("#E6EEF2"));
        // Bars at 0.4, 0.5 and 0.6 split the mouth into four. The outline is on, so each is 0.015
        // + 2 × 0.025 = 0.065 wide and the gaps are only 0.035.
        for (int i = 1; i < 4; i++) p.Line(0.3f + i * 0.1f, 0.23f, 0.3f + i * 0.1f, 0.35f, 0.015f, black);
    }

    static void Alien(PixelPainter p)
    {
        var skin = Color.Hex("#7FD957");
        // The feelers start inside the head's area, so the head painted afterwards hides their
        // roots.
        p.Line(0.35f, 0.78f, 0.26f, 0.94f, 0.03f, skin);
        p.Line(0.65f, 0.78f, 0.74f, 0.94f, 0.03f, skin);
        p.Circle(0.26f, 0.94f, 0.04f, Color.Hex("#FFE14D"));
        p.Circle(0.74f, 0.94f, 0.04f, Color.Hex("#FFE14D"));
        p.Ellipse(0.5f, 0.5f, 0.34f, 0.4f, skin);
        p.outline = 0f;
        p.Ellipse(0.35f, 0.55f, 0.11f, 0.15f, black);
        p.Ellipse(0.65f, 0.55f, 0.11f, 0.15f, black);
        // Both glints are offset by the same 0.03 and 0.06 from their eyes, as if lit from one
        // side.
        p.Circle(0.38f, 0.61f, 0.035f, white);
        p.Circle(0.68f, 0.61f, 0.035f, white);
        p.outline = 0.025f;
        p.Ellipse(0.5f, 0.24f, 0.06f, 0.04f, Color.Hex("#2E5E22"));
    }

    static void Cyclops(PixelPainter p)
    {
        var skin = Color.Hex("#A66BE0");
        // Two corners of each horn lie within the head's circle, so the head must follow to hide
        // the base.
        p.Triangle(new(0.2f, 0.7f), new(0.32f, 0.78f), new(0.18f, 0.95f), white);
        p.Triangle(new(0.8f, 0.7f), new(0.68f, 0.78f), new(0.82f, 0.95f), white);
        p.Circle(0.5f, 0.48f, 0.38f, skin);
        p.Circle(0.5f, 0.56f, 0.17f, white);
        p.outline = 0f;
        // Iris and pupil sit 0.02 below the middle of the white, which turns the gaze slightly
        // down.
        p.Circle(0.5f, 0.54f, 0.09f, Color.Hex("#E8484F"));
        p.Circle(0.5f, 0.54f, 0.045f, black);
        p.Circle(0.54f, 0.59f, 0.025f, white);
        p.outline = 0.025f;
        p.Box(0.3f, 0.2f, 0.7f, 0.32f, 0.06f, Color.Hex("#4A1F5C"));
        // The teeth hang from just under the mouth's top edge and end at 0.23, above its floor at
        // 0.2.
        p.Triangle(new(0.36f, 0.31f), new(0.44f, 0.31f), new(0.4f, 0.23f), white);
        p.Triangle(new(0.56f, 0.31f), new(0.64f, 0.31f), new(0.6f, 0.23f), white);
    }

    static void Clown(PixelPainter p)
    {
        var hair = Color.Hex("#3FA9F5");
        p.Circle(0.17f, 0.62f, 0.14f, hair);
        p.Circle(0.83f, 0.62f, 0.14f, hair);
        p.Circle(0.5f, 0.5f, 0.35f, white);
        p.outline = 0f;
        // Painted before the eyes at the same x, so only the tips of the stripes show above and
        // below them.
        p.Line(0.33f, 0.66f, 0.33f, 0.48f, 0.05f, Color.Hex("#5B7BE0"));
        p.Line(0.67f, 0.66f, 0.67f, 0.48f, 0.05f, Color.Hex("#5B7BE0"));
        p.outline = 0.025f;
        Eyes(p, 0.58f, 0.17f, 0.065f, black);
        p.Circle(0.5f, 0.42f, 0.08f, red);
        // Uses Smile's angles but a stroke of 0.08, where Smile is fixed at 0.05.
        p.Arc(0.5f, 0.32f, 0.16f, 200f, 340f, 0.08f, red);
        p.Triangle(new(0.38f, 0.82f), new(0.62f, 0.82f), new(0.5f, 0.99f), Color.Hex("#FFD23F"));
    }

    static void Ghost(PixelPainter p)
    {
        var sheet = Color.Hex("#EAF2FF");
        p.Box(0.2f, 0.14f, 0.8f, 0.6f, 0.05f, sheet);
        p.Circle(0.5f, 0.58f, 0.3f, sheet);
        p.outline = 0f;
        // Body and dome each leave ink where they overlap; this plain box wipes it from the inside
        // and leaves the outer outline.
        p.Box(0.2f, 0.2f, 0.8f, 0.62f, 0.02f, sheet);
        // Four discs 0.15 apart with radius 0.075 just touch and span 0.2 to 0.8, the sheet's
        // width. They form the wavy hem and cover the straight ink line along the bottom.
        for (int i = 0; i < 4; i++) p.Circle(0.275f + i * 0.15f, 0.16f, 0.075f, sheet);
        p.Ellipse(0.4f, 0.6f, 0.055f, 0.08f, black);
        p.Ellipse(0.6f, 0.6f, 0.055f, 0.08f, black);
        p.Ellipse(0.5f, 0.4f, 0.07f, 0.09f, black);
        p.Circle(0.3f, 0.48f, 0.04f, pink);
        p.Circle(0.7f, 0.48f, 0.04f, pink);
        p.outline = 0.025f;
    }

    static void Cat(PixelPainter p)
    {
        var fur = Color.Hex("#F59B3A");
        // The ears come before the head, which covers their bases; their pink insides come after
        // it.
        p.Triangle(new(0.16f, 0.6f), new(0.42f, 0.76f), new(0.2f, 0.95f), fur);
        p.Triangle(new(0.84f, 0.6f), new(0.58f, 0.76f), new(0.8f, 0.95f), fur);
        p.Ellipse(0.5f, 0.46f, 0.38f, 0.33f, fur);
        // Stays off to the end: ink on both sides would widen a 0.015 whisker to 0.065.
        p.outline = 0f;
        p.Triangle(new(0.22f, 0.7f), new(0.33f, 0.76f), new(0.23f, 0.87f), pink);
        p.Triangle(new(0.78f, 0.7f), new(0.67f, 0.76f), new(0.77f, 0.87f), pink);
        p.Line(0.42f, 0.78f, 0.44f, 0.66f, 0.04f, Color.Hex("#C46A17"));
        p.Line(0.5f, 0.79f, 0.5f, 0.66f, 0.04f, Color.Hex("#C46A17"));
        p.Line(0.58f, 0.78f, 0.56f, 0.66f, 0.04f, Color.Hex("#C46A17"));
        p.Ellipse(0.36f, 0.5f, 0.06f, 0.08f, Color.Hex("#66C23A"));
        p.Ellipse(0.64f, 0.5f, 0.06f, 0.08f, Color.Hex("#66C23A"));
        p.Ellipse(0.36f, 0.5f, 0.02f, 0.065f, black);
        p.Ellipse(0.64f, 0.5f, 0.02f, 0.065f, black);
        p.Triangle(new(0.46f, 0.4f), new(0.54f, 0.4f), new(0.5f, 0.35f), pink);
        foreach (float y in new[] { 0.34f, 0.28f })
        {
            p.Line(0.1f, y + 0.03f, 0.32f, y, 0.015f, black);
            p.Line(0.9f, y + 0.03f, 0.68f, y, 0.015f, black);
        }
        // The two arcs meet at (0.5, 0.33), the left one ending at 360° and the right one starting
        // at 180°. Changing a centre or radius alone pulls the mouth apart.
        p.Arc(0.45f, 0.33f, 0.05f, 200f, 360f, 0.02f, black);
        p.Arc(0.55f, 0.33f, 0.05f, 180f, 340f, 0.02f, black);
        p.outline = 0.025f;
    }

    static void Pumpkin(PixelPainter p)
    {
        var rind = Color.Hex("#FF8A1F");
        p.Box(0.46f, 0.74f, 0.56f, 0.92f, 0.02f, Color.Hex("#5E8C2C"));
        p.Ellipse(0.3f, 0.44f, 0.22f, 0.32f, rind);
        p.Ellipse(0.7f, 0.44f, 0.22f, 0.32f, rind);
        // The middle lobe goes over both side lobes, and its ink draws the ribs.
        p.Ellipse(0.5f, 0.44f, 0.24f, 0.34f, Color.Hex("#FF9B38"));
        var glow = Color.Hex("#3A1C05");
        p.outline = 0f;
        p.Triangle(new(0.28f, 0.5f), new(0.42f, 0.5f), new(0.35f, 0.62f), glow);
        p.Triangle(new(0.58f, 0.5f), new(0.72f, 0.5f), new(0.65f, 0.62f), glow);
        p.Triangle(new(0.46f, 0.4f), new(0.54f, 0.4f), new(0.5f, 0.47f), glow);
        p.Box(0.26f, 0.22f, 0.74f, 0.33f, 0.05f, glow);
        // The teeth are rind-coloured blocks that overlap the mouth's upper and lower edges, so
        // they look like uncut skin.
        p.Box(0.36f, 0.28f, 0.43f, 0.34f, 0f, rind);
        p.Box(0.57f, 0.21f, 0.64f, 0.27f, 0f, rind);
        p.outline = 0.025f;
    }

    static void Zombie(PixelPainter p)
    {
        var skin = Color.Hex("#9DBF8A");
        p.Box(0.18f, 0.14f, 0.82f, 0.84f, 0.18f, skin);
        p.Box(0.18f, 0.7f, 0.82f, 0.86f, 0.08f, Color.Hex("#3D3B30"));
        p.Circle(0.36f, 0.54f, 0.1f, Color.Hex("#F3F0C8"));
        p.Circle(0.66f, 0.56f, 0.07f, Color.Hex("#F3F0C8"));
        p.outline = 0f;
        p.Circle(0.37f, 0.53f, 0.025f, black);
        p.Circle(0.66f, 0.55f, 0.02f, black);
        p.outline = 0.025f;
        p.Line(0.62f, 0.44f, 0.76f, 0.34f, 0.02f, Color.Hex("#5A3A3A"));
        // Three stitches step 0.045 right and 0.03 down, close to the scar's own slope, so they
        // stay on it.
        for (int i = 0; i < 3; i++) p.Line(0.64f + i * 0.045f, 0.36f + i * -0.03f + 0.06f, 0.67f + i * 0.045f, 0.32f + i * -0.03f + 0.06f, 0.015f, Color.Hex("#5A3A3A"));
        p.Box(0.32f, 0.22f, 0.62f, 0.32f, 0.04f, Color.Hex("#4A2E2E"));
        p.Box(0.38f, 0.27f, 0.44f, 0.32f, 0.01f, Color.Hex("#F3F0C8"));
    }
}
